/*
 * Tries the two audits that look over finished screens: FrameAudit, for a popup whose frame peeks
 * out from behind another, and LabelForms, for labels of one kind written in different ways. Each
 * test puts widgets on a canvas with Show, changes them, and compares the list of faults with the
 * exact wording expected.
 */
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace ProjectRuntime.Tests.Content.Kit;

public class ScreenAuditTests
{
    /// <summary>
    /// At shift 0 the popups match and nothing peeks out. Moved by 8, the same popup bares an edge
    /// of the older one. A small popup leaves much of the older one in plain view, which is no
    /// fault.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(-8, false, true)]
    [InlineData(-8, true, false)]
    public void A_popup_that_nearly_hides_an_older_one_shows_the_older_frame_around_its_own(
        float shift,
        bool isSmall,
        bool isReported
    )
    {
        using var game = new TestGame();
        var idle = Popup("Idle", Text("Loot"), Text("More loot"), Text("Even more")).Named("Idle");
        var raid = (isSmall ? Popup("Raid") : Popup("Raid", Text("Loot"), Text("More loot"), Text("Even more"))).Named(
            "Raid"
        );
        Show(game, idle, raid);

        // The shift comes after Show has run the layout, and one more step lets it take effect
        // before the audit.
        raid.Body.AnchoredPosition += new Vector2(0, shift);
        game.Step();

        Assert.Equal(isReported ? ["Box/Idle: its frame shows around Box/Raid's"] : [], FrameAudit.Run());
    }

    [Fact]
    public void A_kind_of_label_is_reported_when_the_screens_write_it_two_ways_in_one_language()
    {
        using var game = new TestGame();
        var forms = new LabelForms();
        // The same three labels are rewritten between gatherings, as if they stood on different
        // screens.
        Show(game, Text("Lv 12").As(out var level), Text("Day 3").As(out var day), Text("10,000").As(out var count));
        forms.Gather("EN", "garage");

        (level.Text, day.Text, count.Text) = ("Lv 20", "Day 4", "10000/10000");
        forms.Gather("EN", "stats");
        (level.Text, day.Text, count.Text) = ("Level 3", "第 5 天", "");
        // "Level 3" differs from "Lv 12" but is gathered under another language, so the two are
        // not compared. Only the thousands differ within EN.
        forms.Gather("ZH_HANS", "home");

        Assert.Equal(
            [
                "EN: thousands labels are written 2 ways: \"#\" in stats: \"10000/10000\", \"#,###\" in garage: \"10,000\"",
            ],
            forms.Faults()
        );
    }

    private static void Show(TestGame game, params Component[] screens)
    {
        // The audits read what is laid out, so the screens run for half a second first.
        Box().With(new Canvas()).Holding(screens);
        game.RunFor(0.5f);
    }
}
