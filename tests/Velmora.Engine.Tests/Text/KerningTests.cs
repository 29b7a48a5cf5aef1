/*
 * Measures text in League Spartan at a font size equal to its em, so that a width reads directly
 * in the font's design units. WidthOf makes a fresh label for each text and returns its preferred
 * width, and the tests find the kerning by comparing the width of a whole with that of its parts.
 * From there they follow it through tags, line breaking, painting and characters taken from
 * another font.
 */
using Velmora.Engine.Tests.Ui;
using Velmora.Engine.Text;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Text;

/// <summary>Kerning, shown on the game's own font, which the test script installs.</summary>
public class KerningTests : UiFixture
{
    /// <summary>League Spartan's em: at this size a width reads in the font's own design units.</summary>
    private const float DesignUnits = 2000;

    private static readonly Font s_spartan = new("Spartan", "League Spartan");

    /// <summary>
    /// Runs before each test. A family that is not installed falls back without an error, which
    /// would otherwise show up only as puzzling widths.
    /// </summary>
    public KerningTests() =>
        Assert.True(
            SkiaSharp.SKFontManager.Default.FontFamilies.Contains("League Spartan"),
            "League Spartan is not installed: test.sh installs it (the package fonts-league-spartan)."
        );

    [Theory]
    [InlineData("Ta", 859, 1019)]
    [InlineData("RY", 1036, 1180)]
    [InlineData("AV", 1203, 1347)]
    [InlineData("TO", 968, 1019)]
    public void A_kerned_pair_is_set_closer_than_its_glyphs_side_by_side(string pair, float kerned, float alone)
    {
        // Taking the second glyph's own width off the pair leaves the kerned advance of the first:
        // for "Ta" 859 against 1019 alone, so 160 units closer.
        var second = WidthOf(pair[1..]);

        Assert.Equal(kerned, WidthOf(pair) - second, 1f);
        Assert.Equal(alone, WidthOf(pair[..1]), 1f);
    }

    [Fact]
    public void A_pair_split_by_a_colour_tag_is_still_kerned_but_not_across_a_change_of_size()
    {
        Assert.Equal(WidthOf("Ta"), WidthOf("<color=red>T</color>a"), 0.01f);
        // The T at half size and the full-size a simply add up, with no kerning between them.
        Assert.Equal(WidthOf("T") / 2 + WidthOf("a"), WidthOf("<size=50%>T</size>a"), 0.01f);
    }

    [Fact]
    public void Lines_break_by_their_kerned_widths_and_a_line_ends_unkerned()
    {
        const string text = "TAVA TAVA";
        var label = Label(text);
        var oneLine = label.PreferredWidth;
        // The width of a space is measured between two letters, by taking both of them off again.
        var space = WidthOf("I I") - 2 * WidthOf("I");
        var unkerned = text.Where(character => character != ' ').Sum(character => WidthOf($"{character}")) + space;
        // The gap of 500 units makes the next checks telling: a breaker that summed unkerned
        // widths would already wrap at oneLine + 10.
        Assert.True(oneLine < unkerned - 500, $"{oneLine} is kerned, against {unkerned}");

        label.Rect.Size = new(oneLine + 10, 5000);
        Assert.Equal(1, label.LineCount);

        label.Rect.Size = new(oneLine - 10, 5000);
        // The space stays in the text of the first line but is not counted in its width, so both
        // lines measure the same.
        Assert.Equal(["TAVA ", "TAVA"], label.Lines);
        Assert.All(label.LineWidths, width => Assert.Equal(WidthOf("TAVA"), width, 0.01f));
    }

    [Fact]
    public void Glyphs_are_drawn_where_the_layout_measured_them()
    {
        var label = Label("VICTORY");
        label.Rect.Size = new(label.PreferredWidth, 2000);
        var painter = new RecordingPainter();

        label.Paint(painter, Color.White);

        var origins = painter.GlyphOrigins;
        var lastGlyph = WidthOf("Y");
        // From the first origin to the last, plus the last glyph's width, must give the measured
        // width; painting without the kerning would spread the origins further.
        Assert.Equal(label.PreferredWidth, origins[^1].X + lastGlyph - origins[0].X, 0.01f);
        Assert.Equal(label.TextArea.Min.X, origins[0].X, 0.01f);
    }

    [Theory]
    [InlineData("开始战斗")]
    [InlineData("開始戰鬥")]
    public void Chinese_is_shaped_too_and_keeps_its_even_advances(string text)
    {
        var label = Label(text, Fonts.SimplifiedChinese);

        // Each character advances by one em, so four of them take 4 × 2000 = 8000 units.
        Assert.Equal(text.Length * label.FontSize, label.PreferredWidth, 1f);
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void Characters_from_a_fallback_font_are_a_run_of_their_own()
    {
        // The two Chinese characters come from another font, and no kerning applies across the
        // join, so the widths add up.
        Assert.Equal(WidthOf("AV") + WidthOf("开始"), WidthOf("AV开始"), 0.01f);
        Assert.Equal(2 * DesignUnits, WidthOf("开始"), 1f);
    }

    /// <summary>
    /// The rect is far wider than the texts used here, so nothing wraps until a test narrows it.
    /// </summary>
    private Label Label(string text, Font? font = null) =>
        Make(
            new Label
            {
                Text = text,
                Font = font ?? s_spartan,
                FontSize = DesignUnits,
                Wraps = true,
            },
            size: new(1e5f, 5000)
        );

    private float WidthOf(string text) => Label(text).PreferredWidth;
}
