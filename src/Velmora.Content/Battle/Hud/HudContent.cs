/*
 * Registers a builder for each small widget that a battle needs, under the address by which it is
 * asked for. Widgets that follow something on the battlefield hang on a `Pin`, a point without
 * size that carries the game's component, while animation and looks belong to the children. A part
 * that starts hidden is likewise a child of the object with the component, which stays active and
 * can show it again. `Dot`, `Link` and `WaveToCome` are the pieces that the two wave markers
 * share.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Hud;
using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Hud;

/// <summary>The widgets that the HUD creates while a battle runs.</summary>
internal static class HudContent
{
    /// <summary>
    /// `BattleHud.Build` peeks the template by this same constant, which keeps the lookup and the
    /// registration in step.
    /// </summary>
    public const string FlyingResourceAddress = "ui/prefab/flyingresource.prefab";

    public static void Register(AssetCatalog catalog)
    {
        // The methods are passed as builders and not called here, and the addresses come from the
        // class that uses them, so neither side can drift from the other.
        catalog.Template(PlayerHudManager.DamageTextAddress, DamageText);
        catalog.Template(PlayerHudManager.PowerupTextAddress, PowerupText);
        catalog.Template(PlayerHudManager.ExpDisplayAddress, ExpDisplay);
        // The player's, the elites' and the enemies' bars differ in colour and width alone.
        catalog.Template(PlayerHudManager.PlayerHealthBarAddress, () =>
            HealthBar(Theme.Green, PlayerHudManager.PlayerHealthBarWidth)
        );
        catalog.Template(PlayerHudManager.EliteHealthBarAddress, () =>
            HealthBar(Theme.Purple, PlayerHudManager.EliteHealthBarWidth)
        );
        catalog.Template(PlayerHudManager.EnemyHealthBarAddress, () =>
            HealthBar(Theme.Red, PlayerHudManager.EnemyHealthBarWidth)
        );
        catalog.Template(PlayerHudManager.WaveNodeAddress, WaveNode);
        catalog.Template(UIExpGemArrow.Address, GemArrow);
        catalog.Template(FlyingResourceAddress, FlyingResource);
        // From here on the address is the class's own name, so renaming one of these three classes
        // changes its address too.
        catalog.Template(nameof(UISpawnIndicator), SpawnIndicator);
        catalog.Template(nameof(UIWaveFrame), WaveFrame);
        catalog.Template(nameof(UIWeaponCooldown), WeaponCooldown);
    }

    /// <summary>A bar whose white fill trails behind its coloured one.</summary>
    public static UiRect TrailedBar(out Image fill, out Image whiteFill, Color color, float height) =>
        Bar(out whiteFill, Theme.Bright, height)
            .Holding(Picture(Skins.BarFill(color, height / 2 - 4)).Named("Health").Fill(4).As(out fill));

    /// <summary>A point that code moves over the battlefield, with the widget hanging on it.</summary>
    private static UiRect Pin(Component widget) => Box(widget).Size(0).At(Anchor.Center);

    /// <summary>
    /// With automatic sizing off, the text keeps the given size in a fixed box, however many digits
    /// it has.
    /// </summary>
    private static Label Number(float size) =>
        Title().FontSize(size).Do(label => label.AutoSize = false).Size(400, 120);

    private static SceneObject DamageText()
    {
        // The number lands large, at 1.35, settles to 1 by 0.2 and shrinks to 0.85 at the end. Its
        // fade runs evenly from 0.6 to 1, so at 0.8 it is half transparent.
        var fountain = new DamageTextFountain
        {
            ScaleCurve = Curve.Smooth((0, 1.35f), (0.2f, 1), (1, 0.85f)),
            AlphaCurve = Curve.Linear((0.6f, 1), (1, 0)),
        };
        // The display time is read from the fountain, so the widget lasts just as long as its
        // animation. The fountain sits on the label and `UIDamageText` on the pin, which leaves
        // the pin's position free of the animation.
        return Pin(Number(48).At(Anchor.Center).With(fountain).As(out var value))
            .With(
                new UIDamageText
                {
                    DamageValueText = value,
                    DisplayForSeconds = fountain.Lifetime,
                    RandomnessSpread = 1.2f,
                }
            )
            .Object;
    }

    private static SceneObject PowerupText() =>
        Pin(Number(52).Tinted(Theme.Green).At(Anchor.Center).With(new PowerupTextFloat()).As(out var text))
            .With(new UIPowerupText { PowerupTMP = text })
            .Object;

    private static SceneObject ExpDisplay()
    {
        // The state has no transitions, so code that wants the pulse again must play it by this
        // name.
        var pulse = new AnimatorController().State("exp_display_pulse", Motions.PopIn(from: 0.8f));
        return Pin(
                Number(44)
                    .Tinted(Theme.Teal)
                    .At(Anchor.Center)
                    .Animated(pulse, out var animator)
                    .Hidden()
                    .As(out var text)
            )
            .With(
                new UIExpDisplay
                {
                    ExpText = "LOC_HUD_EXP",
                    TextObject = text.Object,
                    Text = text,
                    Animator = animator,
                }
            )
            .Object;
    }

    private static SceneObject HealthBar(Color color, float width)
    {
        // The clip finds its target by the path `Bar` beneath the animator's object, so the bar
        // has to keep that name for the flinch to show. It jumps to the flinch scale and is back
        // at 1 after 0.12 seconds.
        var flinch = new AnimatorController()
            .State("Still")
            .State(
                "Hit",
                new AnimationClip(0.12f).Scale("Bar", Curve.Smooth((0, PlayerHudManager.HealthBarFlinch), (0.12f, 1)))
            )
            .When("Still", "Hit", 0, Condition.Trigger("IsHit"))
            .AtEnd("Hit", "Still");
        // The bar starts hidden, in keeping with `HideAtFullHp`. `TrailedBar` rounds the coloured
        // fill by half the height less 4, which is 24 for the HUD's bar of 56, so the height must
        // stay above 8.
        return Pin(
                TrailedBar(out var fill, out var white, color, PlayerHudManager.HealthBarHeight)
                    .Width(width)
                    .At(Anchor.Center)
                    .Hidden()
                    .AsObject(out var bar)
            )
            .With(new Animator { Controller = flinch })
            .With(
                new UIHealthBar
                {
                    HealthBar = bar,
                    FillImage = fill,
                    WhiteFillImage = white,
                    HideAtFullHp = true,
                }
            )
            .Object;
    }

    /// <summary>
    /// The pin has no size, so 32 up from its bottom is 32 above the marked point, at which the
    /// arrow points down.
    /// </summary>
    private static SceneObject GemArrow() =>
        Pin(
                Icon("ui/arrow_down", 72)
                    .Tinted(Theme.Amber)
                    .At(Anchor.Bottom, y: 32)
                    .Animated(Motions.Bob(seconds: 0.7f))
                    .AsObject(out var arrow)
            )
            .With(new UIExpGemArrow { ImageContainer = arrow })
            .Object;

    /// <summary>
    /// The icon is made without a picture, which has to be set through `ResourceImage`.
    /// </summary>
    private static SceneObject FlyingResource() =>
        Pin(Icon(56).At(Anchor.Center).Animated(Motions.PopIn()).As(out var icon))
            .With(new UIFlyingResource { ResourceImage = icon })
            .Object;

    private static SceneObject SpawnIndicator() =>
        Pin(
                Pill(Icon(56).As(out var icon), Text().Outlined().As(out var count))
                    .At(Anchor.Center)
                    .Hidden()
                    .AsObject(out var pill)
            )
            .With(
                new UISpawnIndicator
                {
                    IndicatorParent = pill,
                    EnemyIcon = icon,
                    CountText = count,
                }
            )
            .Object;

    /// <summary>
    /// Later children cover earlier ones: the link lies under the dot, the skull of 52 hides the
    /// dot of 28, and the tick comes on top of both. A node without a boss needs its skull switched
    /// off, as it is built visible.
    /// </summary>
    private static SceneObject WaveNode() =>
        Box(
                Link(Theme.Ink.WithAlpha(0.7f), Anchor.Right).AsObject(out var connector),
                Dot(Theme.Slate, 28),
                Icon("home/skull", 52).At(Anchor.Center).AsObject(out var skull),
                Dot(Theme.Green, 40)
                    .Holding(Icon("ui/check", 36).At(Anchor.Center))
                    .Animated(Motions.PopIn())
                    .Hidden()
                    .AsObject(out var tick)
            )
            .Size(64, 48)
            .With(
                new UIWaveNode
                {
                    WaveConnector = connector,
                    SkullBoss = skull,
                    WaveTick = tick,
                }
            )
            .Object;

    /// <summary>
    /// Three complete looks are stacked in the same place, all of them visible, so a frame whose
    /// state was never set would show them on top of one another. Each look has its own link, on
    /// the left here and not on the right as in `WaveNode`.
    /// </summary>
    private static SceneObject WaveFrame() =>
        Box(
                Link(Theme.Green, Anchor.Left).AsObject(out var completedLink),
                Link(Theme.Amber, Anchor.Left).AsObject(out var upcomingLink),
                Link(Theme.Slate, Anchor.Left).AsObject(out var futureLink),
                Dot(Theme.Green, 48).Holding(Icon("ui/check", 36).At(Anchor.Center)).AsObject(out var completed),
                WaveToCome(Theme.Amber, out var upcomingPlain, out var upcomingBoss).AsObject(out var upcoming),
                WaveToCome(Theme.Slate, out var futurePlain, out var futureBoss).AsObject(out var future)
            )
            .Size(64, 48)
            .With(
                new UIWaveFrame
                {
                    CompletedWaveContainer = completed,
                    CompletedWaveConnector = completedLink,
                    UpcomingWaveContainer = upcoming,
                    UpcomingWaveConnector = upcomingLink,
                    UpcomingWaveNonBoss = upcomingPlain,
                    UpcomingWaveBoss = upcomingBoss,
                    FutureWaveContainer = future,
                    FutureWaveConnector = futureLink,
                    FutureWaveNonBoss = futurePlain,
                    FutureWaveBoss = futureBoss,
                }
            )
            .Object;

    /// <summary>
    /// One image over the icon serves both countdowns, filling from the bottom: the component is
    /// given a dark colour for the cooldown and a teal one for the skill's duration. Both are
    /// translucent, so the icon stays visible beneath.
    /// </summary>
    private static SceneObject WeaponCooldown() =>
        RarityFrame(out var icon, 128)
            .As(out var frame)
            .Holding(
                Picture(Skins.Rounded(24)).Fill(6).Do(image => image.Fill = ImageFill.FromBottom).As(out var fill),
                Selection().Hidden().AsObject(out var charged)
            )
            .With(
                new UIWeaponCooldown
                {
                    WeaponSkillIcon = icon,
                    IconBgImage = frame,
                    CooldownFillImage = fill,
                    SkillChargeOutlineHighlight = charged,
                    CooldownFillColor = Theme.Ink.WithAlpha(0.7f),
                    DurationFillColor = Theme.Teal.WithAlpha(0.5f),
                }
            )
            .Object;

    /// <summary>
    /// Both icons sit at the dot's centre and start visible; the caller gets each of them so that
    /// one can be switched off.
    /// </summary>
    private static Image WaveToCome(Color color, out SceneObject plain, out SceneObject boss) =>
        Dot(color, 48)
            .Holding(
                Icon("hud/convoy", 36).At(Anchor.Center).AsObject(out plain),
                Icon("home/skull", 36).At(Anchor.Center).AsObject(out boss)
            );

    /// <summary>
    /// Corners of half the size make the card a circle, such as 24 for a dot of 48.
    /// </summary>
    private static Image Dot(Color color, float size) =>
        Picture(Skins.Card(color, size / 2)).Size(size).At(Anchor.Center);

    /// <summary>
    /// Corners of 4, half the height of 8, give the link round ends.
    /// </summary>
    private static Image Link(Color color, Anchor side) => Picture(Skins.Rounded(4)).Tinted(color).Size(48, 8).On(side);
}
