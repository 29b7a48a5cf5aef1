using Velmora.Content.Tables;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Bench;

/// <summary>
/// What it costs to lay out text in Chinese, whose lines break by a dictionary: every text of the shop, the page
/// with the most of them, as a change of language asks of one frame; and every text of the game in a box as wide as
/// the guide's, where nearly all wrap.
/// </summary>
internal static class TextLayout
{
    private const int Rounds = 100;

    /// <summary>The guide's text box on the reference canvas, and its font size.</summary>
    private static readonly Vector2 s_bubble = new(620, 400);
    private const float BubbleFontSize = 36;

    public static void Measure(IDictionary<string, double> figures)
    {
        using var game = new TestGame();
        SystemInfo.Current.Language = SystemLanguage.ChineseSimplified;
        game.LoadVeteran(worldsCompleted: 7).GoHome().OpenTab(LandingTab.Shop);

        var shop = ShownLabels();
        var screen = Time(() => LayOut(shop));
        Console.WriteLine($"laying out the shop's {shop.Count} texts anew: {screen}");
        figures["text_shop_ms"] = screen.Median;

        var bubble = UiRect.Create("Bubble", shop[0].GetInParent<Canvas>()!.Transform);
        bubble.Size = s_bubble;
        var label = bubble.Object.Add(new Label { FontSize = BubbleFontSize, AutoSize = true });
        var texts = GameData.Shipped.Texts.Select(row => row.ZH_HANS).ToList();
        var all = Time(() => LayOut(label, texts));
        var wrapped = texts.Count(text => LinesOf(label, text) > 1);
        Console.WriteLine($"laying out all {texts.Count} texts, {wrapped} of them wrapped, in the guide's box: {all}");
        figures["text_all_ms"] = all.Median;
        figures["text_all_alloc_kb"] = all.MeanKilobytes;
    }

    private static Samples Time(Action work)
    {
        var samples = new Samples();
        for (var round = 0; round < Rounds; round++)
            samples.Measure(work);
        return samples;
    }

    private static List<Label> ShownLabels() =>
        [
            .. LayoutAudit
                .ShownGraphics()
                .SelectMany(canvas => canvas.Graphics)
                .Select(placed => placed.Graphic)
                .OfType<Label>()
                .Where(label => label.Text != ""),
        ];

    private static void LayOut(List<Label> labels)
    {
        foreach (var label in labels)
        {
            label.Rebuild();
            _ = label.LineCount;
        }
    }

    private static void LayOut(Label label, List<string> texts)
    {
        foreach (var text in texts)
            _ = LinesOf(label, text);
    }

    private static int LinesOf(Label label, string text)
    {
        label.Text = text;
        return label.LineCount;
    }
}
