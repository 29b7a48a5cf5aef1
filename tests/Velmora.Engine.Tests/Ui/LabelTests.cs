/*
 * Checks what a Label shows and how it breaks its lines, and what LayoutAudit reports about labels
 * and controls on a canvas. The label tests set a text and a width, mostly through Squeezed, and
 * read back counts, lines and widths. The audit tests build small scenes that hold both faults and
 * near misses, then compare the complete list of faults, so an extra report fails them as much as
 * a missing one. The asset catalog given to the base constructor adds a word that line breaking
 * must keep whole.
 */
using CsCheck;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class LabelTests : UiFixture
{
    /// <summary>
    /// Holds a single sprite, so index 0 is valid and index 9 is not.
    /// </summary>
    private static readonly Font s_font = new("Test") { InlineSprites = [Sprite.Paint(8, 8, _ => { })] };

    /// <summary>A game's word, which the break iterator's dictionary splits into single characters.</summary>
    public LabelTests()
        : base(new AssetCatalog { Words = { "无人机" } }) { }

    /// <summary>
    /// A line break and an inline sprite each count as one character: "a", the break and "b" make
    /// 3. In the last case neither the empty size nor the unknown sprite is a valid tag, so all 28
    /// characters are shown as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=green>ab</color><color=#ff00ffcc>c</color>", 3, 1)]
    [InlineData("<color=\"green\">>></color>", 2, 1)]
    [InlineData("<size=20px>a</size><br><b>b</b>", 3, 2)]
    [InlineData("5 <sprite index=0><sprite=0>", 4, 1)]
    [InlineData("1 < 2 > 0 <size=> <sprite=9>", 28, 1)]
    public void Known_tags_are_applied_and_anything_else_is_shown(string text, int characters, int lines)
    {
        var label = Make(new Label { Text = text, Font = s_font });

        Assert.Equal((characters, lines), (label.CharacterCount, label.LineCount));
    }

    [Theory]
    [InlineData("word word word word", "word word")]
    [InlineData("战斗开始之前升级", "战斗开始")]
    public void Text_wraps_between_words_and_between_Chinese_characters(string text, string firstLine)
    {
        // The box is exactly as wide as the expected first line, so the rest must go to a second.
        var label = Squeezed(firstLine, text);

        Assert.Equal((2, false), (label.LineCount, label.IsOverflowing));
    }

    /// <summary>
    /// The second argument is the text whose width the box gets, the third the lines expected,
    /// joined by "|". For "word word word a" three words would fit on the first line and leave "a"
    /// alone, so the break moves forward to give "word word" and "word a". Other cases prefer a
    /// break after punctuation, keep the catalog's 无人机 whole, or keep a forced break even where it
    /// leaves a short line.
    /// </summary>
    [Theory]
    [InlineData("战斗开始之前，升级", "战斗开始之前", "战斗开始|之前，升级")]
    [InlineData(
        "你的<color=#FFB52E>车手</color>可以升级了，来看看吧！",
        "你的车手可以升级了，来看看",
        "你的车手可以升级了，|来看看吧！"
    )]
    [InlineData(
        "按住不放并<color=#FFB52E>拖动</color>，即可移动准星。",
        "按住不放并拖动，即可移动准",
        "按住不放并拖动，|即可移动准星。"
    )]
    [InlineData(
        "商店开张了！送你一些宝石，去逛逛吧。",
        "商店开张了！送你一些宝石，去",
        "商店开张了！|送你一些宝石，去逛逛吧。"
    )]
    [InlineData(
        "在战斗中将其击落，即可获得大范围杀伤的霰弹枪。",
        "在战斗中将其击落，即可获得大",
        "在战斗中将其击落，|即可获得大范围杀伤的霰弹枪。"
    )]
    [InlineData(
        "车队为你的前七天各准备了一份<color=#FFB52E>礼物</color>！",
        "车队为你的前七天各准备了一份",
        "车队为你的前七天|各准备了一份礼物！"
    )]
    [InlineData("过载无人机 IV", "过载无人机", "过载|无人机 IV")]
    [InlineData("word word word a", "word word word", "word word|word a")]
    [InlineData("Garage attack rating +5%", "Garage attack rating", "Garage attack|rating +5%")]
    [InlineData(
        "Looking good! When a world gets tough, upgrade your talents and gear.",
        "Looking good! When a world gets tough, upgrade your talents and",
        "Looking good! When a world gets tough,|upgrade your talents and gear."
    )]
    [InlineData("one<br>I", "one", "one|I")]
    [InlineData("a b c d e f g h<br>ij", "a b c d e f g h ij", "a b c d e f g h|ij")]
    public void Lines_are_balanced_and_break_where_a_reader_pauses(string text, string width, string lines)
    {
        var label = Squeezed(width, text);

        // A line keeps the space at which it was broken, so it is trimmed before comparing.
        Assert.Equal(lines, string.Join("|", label.Lines.Select(line => line.TrimEnd())));
    }

    [Fact]
    public void Balanced_lines_keep_every_symbol_in_order_within_the_width_and_no_more_lines_than_first_fit()
    {
        // The first character comes from a set without punctuation, so no generated word opens
        // with a mark; up to three more may include some.
        var chinese = Gen.Select(
            Gen.Char["战斗开始升级车手我去"],
            Gen.String[Gen.Char["的了我去战斗开始升级车手，。！"], 0, 3]
        );
        var word = Gen.OneOf(Gen.String[Gen.Char["abcdefgh"], 1, 9], chinese.Select((first, rest) => first + rest));
        // Draws 1 to 30 words and a share of the one-line width from 0.3 to 1. Samples run on one
        // thread, as they build their labels in the same engine.
        Gen.Select(word.Array[1, 30], Gen.Float[0.3f, 1])
            .Sample(
                (words, share) =>
                {
                    var text = string.Join(" ", words);
                    var label = Make(new Label { Text = text });
                    var longest = words.Max(each => Make(new Label { Text = each }).PreferredWidth);
                    // The box is never narrower than the longest word, so no word has to be cut
                    // just to fit.
                    label.Rect.Size = new(float.Max(longest, share * label.PreferredWidth), 5000);

                    // The breaker lets a line pass the width by a five-hundredth of an em, so that a text given
                    // exactly its own width is not wrapped over a rounding error; a little more covers the float.
                    var widths = label.LineWidths.ToList();
                    var tolerance = label.FontSize * 0.0025f;
                    // The joined lines must equal the text, which catches a lost, doubled or moved
                    // symbol, spaces included.
                    return string.Concat(label.Lines) == text
                        && widths.TrueForAll(width => width <= label.Rect.Size.X + tolerance)
                        && label.LineCount <= FirstFitLines(label, text);
                },
                iter: 200,
                threads: 1
            );
    }

    /// <summary>How many lines filling each as far as it goes would take, with the same breaks.</summary>
    private int FirstFitLines(Label label, string text)
    {
        // Fills greedily: a part that would push the line past the box starts the next one, and a
        // part that stands first is taken whatever its width. The parts come from the label's own
        // lines, split at spaces.
        var (lines, line) = (1, "");
        foreach (var part in label.Lines.SelectMany(each => each.Split(' ')).Where(part => part != ""))
        {
            var longer = line == "" ? part : $"{line} {part}";
            if (line != "" && Make(new Label { Text = longer }).PreferredWidth > label.Rect.Size.X)
                (lines, line) = (lines + 1, part);
            else
                line = longer;
        }
        return text == "" ? 0 : lines;
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_and_reported()
    {
        var label = Make(new Label { Text = "Achievements" });
        // The box is sized from the single word and keeps that width when the text grows. The word
        // is cut, and "earned" still gets a line to itself.
        label.Rect.Size = new(label.PreferredWidth / 2, 500);

        label.Text = "Achievements earned";

        Assert.True(label.IsOverflowing);
        Assert.Equal("earned", label.Lines.Last());
    }

    [Fact]
    public void Auto_size_shrinks_a_word_rather_than_cut_it()
    {
        var label = Make(new Label { Text = "Achievements", FontSize = 60 });
        // At 70% of the needed width the word is cut at its full size, which the audit reports as
        // its only fault.
        label.Rect.Size = new(label.PreferredWidth * 0.7f, 500);
        Assert.Contains("needs", Assert.Single(LayoutAudit.Run()));

        label.AutoSize = true;

        Assert.Equal(1, label.LineCount);
        // The word fits at 60 × 0.7 = 42 at most; the lower bound leaves room for a somewhat
        // smaller choice.
        Assert.InRange(label.FittedFontSize, 36, 42);
        Assert.Empty(LayoutAudit.Run());
    }

    [Fact]
    public void A_font_that_is_not_installed_falls_back_to_the_system_s_own()
    {
        var missing = Make(new Label { Text = "Play 开始", Font = new Font("Missing", "No Such Family") });

        Assert.Equal(Make(new Label { Text = "Play 开始" }).PreferredWidth, missing.PreferredWidth);
        // Guards against the equality above holding only because both widths are zero.
        Assert.True(missing.PreferredWidth > 0);
    }

    [Fact]
    public void The_audit_reports_raw_keys_and_texts_that_are_cut_off_pushed_out_or_overlapped()
    {
        Place("LOC_MISSING", 0, 800);
        // Placed so far to the right that the text runs off the canvas.
        Place("Far out", 530, 600);
        Place("Under", 0, 400);
        Place("Over", 0, 400);
        // Lies behind the card and must give no fault, unlike "Under", which another text
        // overlaps.
        Place("Behind a card", 0, 0);
        // The card is 100 high and its first label, at size 70, takes up most of that, so the
        // layout pushes the second one out.
        var card = Box(400, 100).Object.Add(new LinearLayout { Axis = Axis.Vertical });
        Make(new Label { Text = "Card", FontSize = 70 }, card);
        Make(new Label { Text = "One too many" }, card);

        Assert.Collection(
            LayoutAudit.Run(),
            fault => Assert.Contains("raw key", fault),
            fault => Assert.Contains("cut off", fault),
            fault => Assert.Contains("\"Under\" overlaps", fault),
            fault => Assert.Contains("\"One too many\" is pushed out", fault)
        );

        void Place(string text, float x, float y) => Make(new Label { Text = text }).Rect.AnchoredPosition = new(x, y);
    }

    [Fact]
    public void The_audit_reports_a_cutout_short_of_its_target_text_drawn_small_and_a_character_alone_on_a_line()
    {
        var target = Box(200, 100);
        target.Rect.AnchoredPosition = new(0, 600);
        // The child spans 40 to 80 above the target's centre, while the target itself ends at 50,
        // so it sticks out by 30.
        Box(80, 40, target).Rect.AnchoredPosition = new(0, 60);
        // Leaves 12 units around the target's own rect but reaches only 62 above its centre, so it
        // cuts the child off at the top.
        var hole = Box(224, 124);
        hole.Rect.AnchoredPosition = target.Rect.AnchoredPosition;
        hole.Object.Add(new ShroudHole { Target = target.Rect });
        var shrunk = Box(600, 200);
        shrunk.Transform.LocalScale = new(0.5f, 0.5f, 1);
        // A font size of 48 under a scale of 0.5 is drawn at 24, the figure the audit must name.
        Make(new Label { Text = "Small", FontSize = 48 }, shrunk, new(500, 100));
        // A box one character wide forces each of the two characters onto its own line.
        Squeezed("甲", "甲乙", y: -600);

        Assert.Collection(
            LayoutAudit.Run(),
            fault => Assert.Contains("cuts off part of", fault),
            fault => Assert.Contains("\"Small\" is drawn at 24 units", fault),
            fault => Assert.Contains("one character alone", fault)
        );
    }

    [Fact]
    public void The_audit_reports_text_under_a_control_and_a_last_line_left_far_behind()
    {
        var pill = Make(new Label { Text = "Clear World 8 to unlock more" });
        pill.Rect.AnchoredPosition = new(0, 600);
        // Shifted to the right, so it covers only part of the text.
        MakeButton(() => { }).Rect.AnchoredPosition = new(100, 600);
        // A label inside its own button is not under it, so this pair must stay silent.
        var own = MakeButton(() => { });
        Make(new Label { Text = "Play" }, own);
        // Here a card lies between the text and the button, so the text is not reported as partly
        // covered.
        var covered = Make(new Label { Text = "Under a card" });
        covered.Rect.AnchoredPosition = new(0, -300);
        Box(600, 200).Rect.AnchoredPosition = new(0, -300);
        MakeButton(() => { }).Rect.AnchoredPosition = new(0, -300);
        // The box fits "Achievements" exactly, which leaves "at" alone on a much shorter last
        // line.
        Squeezed("Achievements", "Achievements at", y: -700);

        Assert.Collection(
            LayoutAudit.Run(),
            fault => Assert.Contains("\"Clear World 8 to unlock more\" lies partly under Canvas/Image", fault),
            fault => Assert.Contains("leaves its last line \"at\" short", fault)
        );
    }

    [Fact]
    public void Numbers_that_hang_on_points_are_reported_only_where_they_pile_on_one_another()
    {
        Hang("403", new(0, 300));
        // Offset by (20, 310 − 300 = 10) from the first, so two boxes of 120 by 60 overlap almost
        // entirely.
        Hang("212", new(20, 310));
        Hang("161", new(0, -300));
        // Sits on "161" but hangs on no point, so the two are not a pile.
        Make(new Label { Text = "Boss" }).Rect.AnchoredPosition = new(0, -300);

        Assert.Equal(["\"403\" and \"212\" pile up"], LayoutAudit.RunOnFloating());
        // The ordinary audit says nothing about labels that hang on points; only RunOnFloating
        // compares them.
        Assert.Empty(LayoutAudit.Run());

        void Hang(string text, Vector2 at)
        {
            // A parent of zero size is what makes the label count as hanging on a point.
            var point = Make(new Image(), size: Vector2.Zero);
            point.Rect.AnchoredPosition = at;
            Make(new Label { Text = text }, point, new(120, 60));
        }
    }

    [Fact]
    public void A_red_dot_is_reported_where_a_mask_or_another_control_hides_part_of_it_but_not_all_of_it()
    {
        var own = MakeButton(() => { });
        // Sits at the edge of its own button with nothing over it, so it is not reported.
        Dot(own, new(100, 50));
        var list = MakeList();
        list.Rect.AnchoredPosition = new(0, 500);
        // Straddles the edge of the list's mask and is cut in part; the next dot, at 900, lies
        // wholly outside and is hidden altogether, which is no fault.
        Dot(list, new(0, 200));
        Dot(list, new(0, 900));
        var hidden = MakeButton(() => { });
        hidden.Rect.AnchoredPosition = new(0, -500);
        Dot(hidden, new(100, 50));
        // The dot before it lies at (100, −500 + 50 = −450), so this button, made later and
        // centred 50 higher, covers part of it.
        MakeButton(() => { }).Rect.AnchoredPosition = new(100, -400);

        Assert.Equal(
            ["Canvas/Image/RedDot: is cut in part by a mask", "Canvas/Image/RedDot: lies partly under Canvas/Image"],
            LayoutAudit.RunOnMarks("RedDot")
        );

        void Dot(Component on, Vector2 at)
        {
            var dot = Box(44, 44, on);
            dot.Object.Name = "RedDot";
            dot.Rect.AnchoredPosition = at;
        }
    }

    /// <summary>
    /// Latin letters beside Chinese text, such as a unit, a level or a numeral, are accepted, and
    /// the letters inside a tag don't count. A text made up of English words is reported.
    /// </summary>
    [Theory]
    [InlineData("Raiders on our left. Keep your foot down!", true)]
    [InlineData("Don't miss it", true)]
    [InlineData("高 FPS", false)]
    [InlineData("移动速度 Lv.1", false)]
    [InlineData("火箭无人机 II", false)]
    [InlineData("<color=#FFB52E>天赋</color>能让你永久变强。", false)]
    public void A_Chinese_screen_reports_a_phrase_left_in_English(string text, bool isReported)
    {
        Make(new Label { Text = text, Wraps = false });

        Assert.Equal(isReported, LayoutAudit.RunOnChinese().Count == 1);
    }

    /// <summary>A label as wide as one text needs, showing another.</summary>
    private Label Squeezed(string width, string text, float y = 0)
    {
        var label = Make(new Label { Text = width });
        label.Rect.Size = new(label.PreferredWidth, 500);
        label.Rect.AnchoredPosition = new(0, y);
        // Replaced last, so that the box keeps the width measured for the first text.
        label.Text = text;
        return label;
    }
}
