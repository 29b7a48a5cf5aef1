using Playtest.Bench;
using Velmora.Desktop.Host;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Held;

/// <summary>
/// Draws the screens that are most often left at rest, both with the held UI picture and its savings and straight,
/// frame after frame, and fails where the two pictures differ in any colour of any pixel by more than one level, or
/// where a screen never drew from the held picture.
/// </summary>
internal static class HeldVerb
{
    private const int FramesEach = 240;

    /// <summary>
    /// Of game time between frames: the rate at which the title's slow layers are drawn anew, so that the held way
    /// shows them as they are in every frame, as the straight way does, rather than as they were a frame or two ago.
    /// </summary>
    private const float FrameSeconds = 1 / 20f;

    /// <summary>What a late player finds left alone: the title, the home page with what greets them, and three tabs.</summary>
    private static readonly (string Name, Func<TestGame> Stage)[] s_screens =
    [
        ("title", () => new TestGame().Boot()),
        ("home", () => LateProfile.Load().LandAtHome()),
        ("shop", () => Tab(LandingTab.Shop)),
        ("garage", () => Tab(LandingTab.Equip)),
        ("talents", () => Tab(LandingTab.TalentTree)),
    ];

    public static int Run(Options options)
    {
        var frames = options.Number("frames", FramesEach);
        var pictures = options.Text("pictures");
        var screens = s_screens.Where(screen => screen.Name.StartsWith(options.Text("only") ?? "")).ToList();
        if (screens.Count == 0 || frames < 1)
            throw new UsageException("No screen has that name, or no frames were asked for.");

        using var window = GameWindow.OpenOffscreen();
        var pair = new PicturePair(window);
        var (total, apart, unheld) = (0, 0L, 0);
        foreach (var (name, stage) in screens)
        {
            using var game = stage();
            var comparison = new Comparison(name, pictures);
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step(1, FrameSeconds);
                pair.Attach();
                pair.Draw();
                comparison.Add(pair);
            }
            Console.WriteLine(comparison);
            if (!comparison.WasHeld)
                Console.WriteLine($"{name}: no frame was drawn from the held picture, so nothing of it was compared");
            (total, apart) = (total + frames, apart + comparison.PixelsApart);
            unheld += comparison.WasHeld ? 0 : 1;
        }

        Console.WriteLine($"held: {total} frames of {screens.Count} screens, {apart} pixels apart");
        return apart == 0 && unheld == 0 ? 0 : 1;
    }

    private static TestGame Tab(LandingTab tab)
    {
        var game = LateProfile.Load().GoHome();
        game.OpenTab(tab);
        return game;
    }
}
