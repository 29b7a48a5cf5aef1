/*
 * Builds the reward tile and the reward chest, each a tree of pictures and labels whose root takes
 * the taps and carries an animator. The component added last to the root gets references to the
 * pieces, which the chain has set through its out variables by then. The animator controllers are
 * static and shared, and their clips find the pieces by name, so a name such as "Tile", "Shine" or
 * "Chest/Closed" must change in the clip and in the builder together.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    /// <summary>
    /// The default state plays no clip. The other scales only the "Tile" child, from 0.2 up, so the
    /// root keeps its size and the layout around it does not move.
    /// </summary>
    private static readonly AnimatorController s_rewardFrameStates = new AnimatorController()
        .State(UIRewardFrame.DefaultState)
        .State(UIRewardFrame.SpawnInState, Motions.PopIn("Tile", from: 0.2f, seconds: 0.3f));

    /// <summary>
    /// While opening, the pictures swap between 0.24 and 0.26 seconds, as the chest springs from
    /// its crouch at 0.2 (0.75 tall) to its stretch at 0.34 (1.3 tall), which covers the change.
    /// The open state sets both pictures itself, so it does not depend on the opening having played
    /// first.
    /// </summary>
    private static readonly AnimatorController s_chestStates = new AnimatorController()
        .State(UIChest.CHEST_DEFAULT)
        .State(UIChest.CHEST_SHAKE, Motions.Shake("Chest").Show("Shine", Curve.Constant(1)))
        .State(UIChest.CHEST_OPENING, ChestOpening())
        .State(
            UIChest.CHEST_OPEN,
            new AnimationClip(0.1f).Show("Chest/Closed", Curve.Constant(0)).Show("Chest/Open", Curve.Constant(1))
        );

    /// <summary>A tile that code fills with a reward, and that explains it when tapped. Its place is kept before it shows.</summary>
    public static UIRewardFrame RewardFrame(float size = 160)
    {
        var background = RarityFrame(out var icon, size).At(Anchor.Center);
        // The width limit keeps a long translation within the tile, as the label shrinks to fit.
        // It stays hidden until code shows it through FirstClearNotif.
        var firstClear = Badge(Text("LOC_REWARD_FIRST_CLEAR"), Theme.Red)
            .Padding(12, 2)
            .MaxWidth(size)
            .On(Anchor.Top)
            .Hidden();
        // The count's size follows the tile's within limits: 160 gives 40, 100 gives 25 and is
        // raised to 32, 240 gives 60 and is cut to 48. This replaces the fixed size that
        // CornerCount sets.
        var tile = Box(
                background,
                CornerCount()
                    .FontSize(float.Clamp(size * 0.25f, Theme.CaptionSize, Theme.HeadingSize))
                    .As(out var count),
                firstClear,
                RedDot().On(Anchor.TopRight, -10, -10).Hidden().As(out var dot)
            )
            .Named("Tile")
            .Fill()
            .Fading(out _);
        // Nothing marks where a tile is yet to spring in, since an empty tile reads as a reward missing.
        return Box(tile)
            .Named("RewardFrame")
            .Size(size)
            .Tappable(out var button)
            .Animated(s_rewardFrameStates, out var animator)
            .Object.Add(
                new UIRewardFrame
                {
                    Parent = tile.Object,
                    Animator = animator,
                    Button = button,
                    IconBgImage = background,
                    IconImage = icon,
                    CountTMP = count,
                    NotificationImage = dot,
                    FirstClearNotif = firstClear.Object,
                }
            );
    }

    /// <summary>A <see cref="RewardFrame"/> for code to clone.</summary>
    public static UIRewardFrame RewardFramePrefab(float size = 160) =>
        Template.Build(() => RewardFrame(size).Object).Require<UIRewardFrame>();

    /// <summary>A reward chest, with its label hanging below its square.</summary>
    /// <param name="metal">"bronze", "silver" or "gold".</param>
    public static UIChest Chest(float size = 128, string metal = "gold") => Chest(out _, out _, size, metal);

    /// <summary>A chest whose two pictures code may swap.</summary>
    public static UIChest Chest(out Image closed, out Image open, float size = 128, string metal = "gold")
    {
        // Both pictures share one place and size, so that swapping them looks like one chest
        // opening.
        closed = Icon($"chests/{metal}_closed", size).Named("Closed").At(Anchor.Center);
        open = Icon($"chests/{metal}_open", size).Named("Open").At(Anchor.Center).Hidden();
        // The shine comes first, to lie behind the chest. Its rays are wider than the square,
        // about 218 for a chest of 128, and sit in a box of their own, so that the clips can scale
        // and show the box while the rays inside keep turning.
        return Box(
                Box(Rays(Theme.Amber, size * 1.7f)).Named("Shine").Fill().Hidden(),
                Box(closed, open).Named("Chest").Fill(),
                Text().FontSize(36).Outlined().On(Anchor.Bottom, y: -16).As(out var label)
            )
            .Named("RewardChest")
            .Size(size)
            .Tappable(out var button)
            .Animated(s_chestStates, out var animator)
            .Object.Add(
                new UIChest
                {
                    Button = button,
                    Animator = animator,
                    Text = label,
                    ChestOpenSound = Sound.Of(SoundName.ChestOpen),
                }
            );
    }

    /// <summary>Crouches, springs open in a burst of light, and stays open.</summary>
    private static AnimationClip ChestOpening() =>
        new AnimationClip(0.7f)
            .Scale(
                "Chest",
                x: Curve.Smooth((0, 1), (0.2f, 1.2f), (0.34f, 0.95f), (0.5f, 1.06f), (0.7f, 1)),
                y: Curve.Smooth((0, 1), (0.2f, 0.75f), (0.34f, 1.3f), (0.5f, 0.95f), (0.7f, 1))
            )
            .Show("Chest/Closed", Curve.Linear((0.24f, 1), (0.26f, 0)))
            .Show("Chest/Open", Curve.Linear((0.24f, 0), (0.26f, 1)))
            .Show("Shine", Curve.Linear((0.68f, 1), (0.7f, 0)))
            .Scale("Shine", Curve.Smooth((0, 1), (0.2f, 0.7f), (0.4f, 1.7f), (0.7f, 0.2f)));
}
