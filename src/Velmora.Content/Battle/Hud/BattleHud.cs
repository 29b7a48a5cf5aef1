/*
 * Builds the HUD as one tree of widgets and hands its parts to a `PlayerHudManager` on the root.
 * `Build` nests the calls that make the widgets, and their out variables catch the parts that the
 * manager needs. Siblings draw in the order in which they are listed, so moving a line in the tree
 * changes what covers what. `Joystick` and `Crosshair` make the two parts that carry input and
 * aiming components, and `Layer` makes the empty, full-screen holders for widgets that arrive
 * during the battle.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Hud;
using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Hud;

/// <summary>The battle's HUD: the wave across the top, the car's health and gun below the car, and nothing between.</summary>
internal static class BattleHud
{
    /// <summary>
    /// Peeks the flying-resource template, so `HudContent.Register` must have run by then.
    /// `BattleScene` calls this once it has a camera for the root canvas, and before it makes the
    /// battle manager and the tutorials, which take the result.
    /// </summary>
    public static PlayerHudManager Build(Camera camera)
    {
        // Arguments are evaluated from first to last before `Box` returns, so each out variable is
        // set by the time the manager below reads it. The vignette is listed first and lies under
        // the rest; the joystick's screen-wide area precedes the buttons, which therefore lie over
        // it. Positions count from the anchor, with y upwards: on the right edge the silver pill
        // at -48, its gain at -144 and the drop counts at -280 run downwards, while the health
        // column at 68 stands up from the bottom.
        var root = Box(
            HudOverlays.Vignette(out var vignette),
            Layer("Health bars", out var healthBars).With(new HealthBarSorter()),
            Layer("Power-up texts", out var powerupTexts).With(new PowerupTextSorter()),
            Layer("Flying icons", out var flying),
            Joystick(),
            Crosshair(out var crosshair),
            // Over the crosshair, whose ring would otherwise cut the digits of a number on the target.
            Layer("Damage texts", out var damageTexts).With(new DamageTextSorter()),
            // Drawn over the crosshair, which reaches the top edge: a reticle under the wave's bars leaves them readable.
            Box(
                    IconButton(out var pause, "hud/pause").At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
                    Column(
                            SliderBar(out var waveSlider, Theme.Teal, 64)
                                .Width(400)
                                .AlignSelf(Align.Center)
                                .Holding(
                                    Text().Outlined().As(out var waveText),
                                    Icon("home/skull", 72).On(Anchor.Right).AsObject(out var bossSkull)
                                ),
                            Row().Gap(0).Justify(Align.Center).AsObject(out var waveNodes),
                            Bar(out var waveHealth, Theme.Red, 40)
                                .Holding(Icon("hud/convoy", 80).On(Anchor.Left, -34, 6))
                                .Holding(
                                    Text("LOC_HUD_CONVOY")
                                        .FontSize(Theme.CaptionSize)
                                        .Outlined()
                                        .At(Anchor.Center, y: 2)
                                )
                                .AsObject(out var waveBar),
                            Bar(out var objectiveFill, Theme.Amber, 24).AsObject(out var objectiveTimer),
                            Pill(Text("LOC_HUD_KILL_ALL")).AsObject(out var objectiveText)
                        )
                        .Gap(12)
                        .Width(640)
                        .At(Anchor.Top, y: -48),
                    Pill(Amount("hud/silver", out var silver)).At(Anchor.TopRight, -Theme.Margin, -48),
                    Heading()
                        .Right()
                        .Width(160)
                        .At(Anchor.TopRight, -Theme.Margin - 16, -144)
                        .Hidden()
                        .As(out var silverGain),
                    Column(
                            Pill(Amount("powerups/healing", out var potions)),
                            Pill(Amount("powerups/magnet", out var magnets))
                        )
                        .At(Anchor.TopRight, -Theme.Margin, -280)
                        .AsObject(out var dropCounts)
                )
                .Named("Top")
                .Fill()
                .Object.Add(new Canvas())
                .As(out var topCanvas),
            Column(
                    Bar(out var ammo, Theme.Amber, 32)
                        .Width(400)
                        .AlignSelf(Align.Center)
                        .Holding(Icon(80).On(Anchor.Left, -36).As(out var weaponIcon))
                        .Hidden()
                        .AsObject(out var ammoBar),
                    HudContent
                        .TrailedBar(out var health, out var healthTrail, Theme.Green, 56)
                        .Holding(Icon("stats/health", 88).On(Anchor.Left, -34))
                        .Holding(LevelBadge(out var exp, out var level).On(Anchor.Right, 32))
                        .Hidden()
                        .AsObject(out var healthBar)
                )
                .Gap(28)
                .Width(520)
                .At(Anchor.Bottom, y: 68),
            Button(out var speed, Theme.Slate, Icon("hud/fast", 40), Text().Outlined().As(out var speedText))
                .Padding(8, 0, 8, Skins.Lip)
                .Gap(10)
                .Size(160, Theme.TapSize)
                .At(Anchor.BottomRight, -Theme.Margin, 48),
            HudOverlays.PickupNotice("powerups/rocket", "LOC_HUD_ROCKET", 0).AsObject(out var rocket),
            HudOverlays.PickupNotice("powerups/laser", "LOC_HUD_LASER", 0).AsObject(out var laser),
            HudOverlays.PickupNotice("powerups/shotgun", "LOC_HUD_SHOTGUN", 0).AsObject(out var shotgun),
            HudOverlays.PickupNotice("powerups/healing", "LOC_HUD_REPAIRED", 1).AsObject(out var repaired),
            HudOverlays.PickupNotice("powerups/attack_boost", "LOC_HUD_ATTACK_UP", 2).AsObject(out var attackUp),
            HudOverlays.DodgeNotice().AsObject(out var dodged),
            HudOverlays.WaveBanner(out var waveBannerText).As(out var waveBanner),
            HudOverlays.BossBanner().As(out var bossBanner),
            Title().At(Anchor.Center, y: -240).As(out var respawn),
            Pill(
                    Icon("hud/warning").AsObject(out var exclamation),
                    Heading("LOC_HUD_HOLD_TO_FIRE").AsObject(out var holdHint),
                    Heading("LOC_HUD_RELEASE_TO_DODGE").AsObject(out var releaseHint)
                )
                .At(Anchor.Bottom, y: 240)
                .AsObject(out var hints)
        );

        // Gives the counter a figure to show until the first silver arrives.
        silver.Text = "0";
        // Some properties take widgets that their names do not suggest. `BossHpBar` and its parent
        // get the wave's red bar, which is captioned as the convoy's. `ExpDisplayContainer` shares
        // the health bars' layer, so experience texts live beside those bars and under the same
        // sorter. `SilverGainedTMP` is the figure in the pill, whereas `SilverGainTMP` is the
        // hidden heading below it. `WaveXOfYText` and `RespawnInText` take text keys, not labels.
        root.Named("HUD")
            .With(new Canvas { Camera = camera }.As(out var canvas))
            .With(
                new PlayerHudManager
                {
                    CanvasRect = root,
                    Canvas = canvas,
                    TopHUDCanvas = topCanvas,
                    HealthBarContainer = healthBars,
                    ExpDisplayContainer = healthBars,
                    DamageTextContainer = damageTexts,
                    PowerupTextContainer = powerupTexts,
                    FlyingResourceRT = flying,
                    UIFlyingResourcePrefab = AssetStore
                        .Peek<SceneObject>(HudContent.FlyingResourceAddress)
                        .Require<UIFlyingResource>(),
                    UICrossHair = crosshair,
                    RedVignetteAnimator = vignette,
                    PauseButton = pause,
                    SpeedUpButton = speed,
                    SpeedUpButtonText = speedText,
                    WaveXOfYText = "LOC_HUD_WAVE",
                    WaveDisplaySlider = waveSlider,
                    WaveDisplayText = waveText,
                    BossSkullImage = bossSkull,
                    EndWaveUIParent = waveNodes,
                    BossHpBarParent = waveBar,
                    BossHpBar = waveHealth,
                    BossObjectivesUI = objectiveTimer,
                    BossObjectiveFillUI = objectiveFill,
                    TextObjectiveParent = objectiveText,
                    SilverGainedTMP = silver,
                    SilverGainTMP = silverGain,
                    DebugPowerUpCountObject = dropCounts,
                    HealthPotionDropText = potions,
                    MagnetDropText = magnets,
                    PlayerHpBarParent = healthBar,
                    PlayerHpBar = health,
                    WhiteFillImage = healthTrail,
                    PlayerExpSlider = exp,
                    PlayerLevelText = level,
                    AmmoBarContainer = ammoBar,
                    AmmoBarUI = ammo,
                    WeaponIcon = weaponIcon,
                    RocketUI = rocket,
                    LaserUI = laser,
                    ShotgunUI = shotgun,
                    HealthPopupUI = repaired,
                    AttackBoostPopupUI = attackUp,
                    UIDodgeContainer = dodged,
                    WaveStartContainer = waveBanner,
                    WaveStartContainerText = waveBannerText,
                    BossStartContainer = bossBanner,
                    RespawnInText = "LOC_HUD_RESPAWN_IN",
                    PlayerRespawnText = respawn,
                    HoldReleaseGameObj = hints,
                    HoldToFireTMP = holdHint,
                    ReleaseToDodgeTMP = releaseHint,
                    ExclaimationObj = exclamation,
                }
            );
        // `With` hands back the widget, not the component, so the manager is fetched from the root
        // again.
        return root.Require<PlayerHudManager>();
    }

    /// <summary>
    /// Assigns the box and answers it in one expression, so that a layer can be listed as a child
    /// and also kept as a container. Whatever is put into it later keeps the layer's place in the
    /// drawing order: damage texts stay over the crosshair, health bars under it.
    /// </summary>
    private static UiRect Layer(string name, out UiRect layer) => layer = Box().Named(name).Fill();

    /// <summary>The level, in a ring that experience fills.</summary>
    private static UiRect LevelBadge(out Slider exp, out Label level)
    {
        // The slider below drives this image's clockwise fill, so half the experience needed shows
        // as half a ring.
        var ring = Picture(Skins.Ring).Tinted(Theme.Teal).Fill(4).Do(image => image.Fill = ImageFill.Clockwise);
        // Corners of 38, half the size of 76, turn the card into a circle. The slider only
        // displays, so it is not interactable.
        return Stack(ring, Text().Outlined().As(out level))
            .Background(Skins.Card(Theme.Raised, 38))
            .Size(76)
            .With(exp = new Slider { FillImage = ring, Interactable = false });
    }

    /// <summary>The whole screen takes the finger. The stick rests out of sight, and comes to wherever it lands.</summary>
    private static UiRect Joystick()
    {
        // Far below the centre, as y grows upwards. The ring and the knob share it, so the knob
        // starts in the middle of its ring. The ring's radius is 100, so both stay hidden as long
        // as half the canvas's height is under 1300.
        const float RestY = -1400;
        // The component sits on the full-screen area and not on the stick, because the area is
        // what takes the finger; the stick's two pictures are only moved about within it.
        var area = Box(
                Picture(Skins.Ring)
                    .Tinted(Color.White.WithAlpha(0.22f))
                    .Size(200)
                    .At(Anchor.Center, y: RestY)
                    .AsObject(out var stickBase),
                Picture(Skins.Circle)
                    .Tinted(Color.White.WithAlpha(0.3f))
                    .Size(88)
                    .At(Anchor.Center, y: RestY)
                    .AsObject(out var knob)
            )
            .Named("Joystick")
            .Fill()
            .Blocking()
            .With(
                new MovementJoystick
                {
                    Joystick = knob,
                    JoystickBG = stickBase,
                    // The turret already shows where the car aims, so the drag's arrow is given no model.
                    ArrowDirecteur = new SceneObject("Drag direction"),
                    ArrowDisplay = new SceneObject("Drag arrow"),
                }
            );
        return Box(area).Named("Touch area").Fill();
    }

    /// <summary>
    /// The reticle's size at rest. It also sets the crosshair's outer box, 152 × 1.16 = 176.32, so
    /// changing this or the recoil's scale resizes that box too.
    /// </summary>
    private const float ReticleSize = 152;

    /// <summary>How much a shot swells the reticle for a moment.</summary>
    private const float RecoilScale = 1.16f;

    /// <summary>
    /// Two nested parts keep two motions apart: `UICrossHair` is given the outer box as its rect,
    /// while the recoil scales the icon inside it. The outer box thus keeps one size whether or not
    /// a shot is swelling the reticle.
    /// </summary>
    private static UiRect Crosshair(out UICrossHair crosshair)
    {
        // A shot starts at full swell and eases back, from a scale of 1.16 at 0 seconds to 1 at
        // 0.1. The trigger leads from Still alone, so one set while Shot is playing cannot restart
        // the swell at once. The name `Shoot` has to match the one that the firing code sets.
        var recoil = new AnimatorController()
            .State("Still")
            .State("Shot", new AnimationClip(0.1f).Scale("", Curve.Smooth((0, RecoilScale), (0.1f, 1))))
            .When("Still", "Shot", 0, Condition.Trigger("Shoot"))
            .AtEnd("Shot", "Still");
        var root = Box(Icon("hud/crosshair", ReticleSize).At(Anchor.Center).Animated(recoil, out _))
            .Named("Crosshair")
            // Its size when swollen by a shot keeps the reticle whole at the canvas's edges, even under fire.
            .Size(ReticleSize * RecoilScale)
            .At(Anchor.Center, y: 40);
        return root.With(crosshair = new UICrossHair { RectT = root });
    }
}
