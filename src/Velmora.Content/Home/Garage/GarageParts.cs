using ProjectRuntime.Core;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

/// <summary>What the screens on which things are upgraded have in common.</summary>
internal static class GarageParts
{
    /// <summary>From the top of the page to the gear's sheet: the stage where the car stands.</summary>
    public const float StageHeight = 648;

    private const float BurstSeconds = 0.6f;

    private static readonly AnimationClip s_burst = new AnimationClip(BurstSeconds)
        .Scale("", Curve.Smooth((0, 0.3f), (0.2f, 0.9f), (BurstSeconds, 1.15f)))
        .Turn("", z: Curve.Linear((0, 0), (BurstSeconds, -25)))
        .Fade("", Curve.Linear((0, 1), (0.25f, 1), (BurstSeconds, 0)));

    /// <summary>The look of a button whose price cannot be paid.</summary>
    public static Sprite Unaffordable => Skins.Button(Theme.Slate);

    /// <summary>A hidden flash at the centre of its parent, which plays once each time that it is shown.</summary>
    public static UiRect Burst(float size, SoundName? sound = null)
    {
        var burst = Box(
                Picture(Skins.Rays).Tinted(Theme.Amber).Fill(-size * 0.15f),
                Glow(Color.White.WithAlpha(0.7f), size * 0.6f),
                Picture(Skins.Ring).Tinted(Theme.Amber.Lighter(0.5f)).Fill(size * 0.18f)
            )
            .Named("Burst")
            .Size(size)
            .At(Anchor.Center)
            .Animated(s_burst)
            .Hidden();
        return sound is null
            ? burst
            : burst.With(
                new OnEnablePlaySound { AudioPlaybackInfo = Sound.Of(sound.Value), DespawnWhenNotPlaying = false }
            );
    }

    /// <summary>The card that covers the garage floor below the car, and reaches under the page's tabs.</summary>
    public static UiRect Sheet(float top, params IEnumerable<Component> content) =>
        Column(content)
            .Named("Sheet")
            .Background(Skins.Card(Theme.Panel, 44))
            .Blocking()
            .Padding(Theme.Margin + 8, 28, Theme.Margin + 8, GaragePage.TabsHeight + 64)
            .Fill(-8, top, -8, -64);

    /// <summary>Faint empty places, to lie behind a scrolling grid of gear.</summary>
    public static UiRect EmptyCells(int columns, int rows, float size) =>
        Grid(
                columns,
                Enumerable
                    .Range(0, columns * rows)
                    .Select(_ => Picture(Skins.Rounded(28)).Tinted(Color.White.WithAlpha(0.04f)).Size(size))
            )
            .Named("EmptyCells")
            .Padding(0, Theme.Gap);

    public static UiRect Stars(out List<Image> stars, float size)
    {
        stars = [.. Enumerable.Range(0, 5).Select(_ => Icon(size))];
        return Row(stars).Named("Stars").Gap(8).Justify(Align.Center);
    }

    /// <summary>A button's row of an action and its price, both of which code fills in.</summary>
    public static Component[] PricedAction(string text, out Image icon, out Label price) =>
        [Heading(text), Icon(64).As(out icon), Heading().As(out price)];
}
