using Playtest.Bench;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Desktop.Host;
using Velmora.Engine.Animation;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Held;

/// <summary>
/// Draws the screens that are most often left at rest frame after frame, as the game's loop draws them with its savings,
/// and plainly, and fails where what the first shows differs from the second in any colour of any pixel by more than
/// one level, or where a screen showed too little from a render target that the savings keep for it to be compared.
/// </summary>
internal static class HeldVerb
{
    private const int FramesEach = 240;

    /// <summary>
    /// Of game time between frames: the game's own rate, at which the title's slow layers are drawn anew only in every
    /// third frame, so that frames over slow layers kept from an earlier one are compared too.
    /// </summary>
    private const float FrameSeconds = 1 / 60f;

    /// <summary>
    /// How often a screen that stands still is drawn again though it may not have changed, as an uncovered window is.
    /// </summary>
    private const int FramesBetweenUncoverings = 20;

    /// <summary>
    /// What a late player finds left alone: the title, the home page with what greets them, and three tabs; and the
    /// settings over the home page with its clock stopped, whose canvases stand wholly still.
    /// </summary>
    private static readonly (string Name, Needs Needs, Func<TestGame> Stage)[] s_screens =
    [
        ("title", Needs.SlowLayers, () => new TestGame().Boot()),
        ("home", Needs.Retained, () => LateProfile.Load().LandAtHome()),
        ("shop", Needs.Retained, () => Tab(LandingTab.Shop)),
        ("garage", Needs.Retained, () => Tab(LandingTab.Equip)),
        ("talents", Needs.Retained, () => Tab(LandingTab.TalentTree)),
        ("still", Needs.Retained | Needs.Kept, StandingStill),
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
        var (total, apart, shortfalls) = (0, 0L, 0);
        foreach (var (name, needs, stage) in screens)
        {
            using var game = stage();
            var comparison = new Comparison(name, needs, pictures);
            pair.Attach();
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step(1, FrameSeconds);
                if (needs.HasFlag(Needs.Kept) && frame % FramesBetweenUncoverings == 0)
                    pair.Invalidate();
                pair.Draw();
                if (frame > 0)
                    comparison.Add(pair);
            }
            Console.WriteLine(comparison);
            foreach (var shortfall in comparison.Shortfalls())
            {
                Console.WriteLine(shortfall);
                shortfalls++;
            }
            (total, apart) = (total + frames - 1, apart + comparison.PixelsApart);
        }

        Console.WriteLine($"held: {total} frames of {screens.Count} screens, {apart} pixels apart");
        return apart == 0 && shortfalls == 0 ? 0 : 1;
    }

    private static TestGame Tab(LandingTab tab)
    {
        var game = LateProfile.Load().GoHome();
        game.OpenTab(tab);
        return game;
    }

    /// <summary>The settings popup, once it has come in, with the animations that play also while the game is paused stopped.</summary>
    private static TestGame StandingStill()
    {
        var game = LateProfile.Load().GoHome();
        game.Show<PnlSetting>();
        game.RunFor(1);
        Clock.TimeScale = 0;
        SceneObject.FindAll<Animator>().ForEach(animator => animator.Enabled = false);
        return game;
    }
}
