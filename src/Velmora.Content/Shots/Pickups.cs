/*
 * Puts templates for the battle's power-ups, coin and gem into the asset catalogue, each as a
 * function that builds a scene object. Every build starts from Drop, which makes a root on the
 * pickup layer with a trigger sphere; the visuals are then hung on that root, and last comes the
 * game component, given the trigger, its sound and whichever visuals it drives. Power-ups and gems
 * show a flat icon on a badge that faces the camera, while the coin is a mesh turned by a looping
 * clip.
 */
using ProjectRuntime.Core.Solvane.Facing;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using SkiaSharp;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using Velmora.Engine.Ui;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Shots;

/// <summary>The power-ups that drones drop, and the coins and gems.</summary>
internal static class Pickups
{
    /// <summary>The layers that the car and its pickup ranges lie on.</summary>
    private static readonly LayerMask s_collectors = LayerMask.Of(Layer.Player, Layer.Default);

    public static void Register(AssetCatalog catalog)
    {
        // Each name serves twice, as the prefab's file name and as the icon's, so a new entry also
        // needs "icons/powerups/NAME.svg".
        foreach (var boost in new[] { "rocket", "laser", "shotgun", "lightning", "attack_boost" })
            catalog.Template($"powerups/{boost}.prefab", () => Powerup(boost, FxColors.Gold, SoundName.Pickup));
        foreach (var aid in new[] { "healing", "magnet" })
            catalog.Template($"powerups/{aid}.prefab", () => Powerup(aid, FxColors.Repair, SoundName.Heal));

        catalog.Template("collectables/silver_drop.prefab", Coin);
        catalog.Template("collectables/exp_drop.prefab", Gem);
    }

    /// <summary>
    /// Builds two badges at the same spot. The first holds the discs and the icon and is handed
    /// over as PowerupSpriteObject; the second holds only the countdown, which therefore keeps its
    /// own size and can be shown or hidden apart from the first.
    /// </summary>
    private static SceneObject Powerup(string icon, Color color, SoundName sound)
    {
        var (root, trigger) = Drop("Powerup");
        var badge = Badge(root);
        // Fades from the full colour in the middle to nothing at its edge. Sorting orders 1 to 4
        // stack this glow, the dark plate, the rim and the icon, which all lie in one plane.
        badge.Add(
            new Disc
            {
                Radius = 2.1f,
                Color = color.WithAlpha(0),
                InnerColor = color,
                SortingOrder = 1,
            }
        );
        badge.Add(
            new Disc
            {
                Radius = 1.1f,
                Color = Color.Hex("#141A2E"),
                InnerColor = Color.Hex("#34406B"),
                SortingOrder = 2,
            }
        );
        badge.Add(
            new Disc
            {
                Radius = 1.1f,
                IsRing = true,
                Thickness = 0.18f,
                Color = color,
                SortingOrder = 3,
            }
        );
        // Shrinks all that hangs on this badge, so the 1.1 rim shows at 0.99 and the 1.75 icon at
        // about 1.58.
        badge.Transform.LocalScale = new Vector3(0.9f);
        badge.AddTracer(color, 1.6f, 0.2f);
        badge.AddSparks(color, 0, 6).Streaming(30);
        root.Add(
            new Powerup
            {
                Col = trigger,
                OnCollectSfx = Sound.Of(sound),
                PickupTime = 0.8f,
                PowerupSpriteObject = badge,
                PowerupSpriteRenderer = Icon(badge, icon, size: 1.75f),
                RadialCountdownImage = Countdown(Badge(root)),
            }
        );
        return root;
    }

    private static SceneObject Coin()
    {
        var (root, trigger) = Drop("Silver");
        var coin = Cylinder(0.4f, 0.1f, sides: 10, bevel: 0.03f).AlongZ().Paint(Swatch.Gloss("#D9E0EE"));
        root.AddPart("Coin", coin.ToMesh(), Vector3.Up * 0.6f);
        // The clip finds the part by the name "Coin" given above, so the two must match. A full
        // 360 degrees in 0.8 seconds ends where it began, so the loop doesn't jump, and the root
        // with its trigger stays still.
        var spin = new AnimationClip(0.8f, isLooping: true).Turn("Coin", y: Curve.Linear((0, 0), (0.8f, 360)));
        root.Add(new Animator { Controller = AnimatorController.Playing(spin) });
        root.Add(new SilverDrop { Col = trigger, OnCollectSfx = Sound.Of(SoundName.Coin) });
        return root;
    }

    private static SceneObject Gem()
    {
        var (root, trigger) = Drop("Gem");
        root.Add(
            new ExpDrop
            {
                Col = trigger,
                OnCollectSfx = Sound.Of(SoundName.Coin),
                ExpDropSprite = Icon(Badge(root), "exp_gem", size: 1),
            }
        );
        return root;
    }

    /// <summary>
    /// Returns the trigger with the root because each game component must be given that same
    /// collider as Col.
    /// </summary>
    private static (SceneObject Root, Collider Trigger) Drop(string name)
    {
        var root = new SceneObject(name) { Layer = Layer.Pickup };
        return (root, root.Add(new SphereCollider { IsTrigger = true, InteractsWith = s_collectors }));
    }

    /// <summary>A holder that floats above the drop and faces the camera.</summary>
    private static SceneObject Badge(SceneObject root)
    {
        var badge = new SceneObject("Badge", root.Transform);
        badge.Transform.LocalPosition = Vector3.Up * 1.5f;
        badge.Add<Billboard>();
        return badge;
    }

    private static SpriteRenderer Icon(SceneObject badge, string name, float size)
    {
        var sprite = AssetStore.Peek<Sprite>($"icons/powerups/{name}.svg");
        var icon = new SceneObject("Icon", badge.Transform);
        // An unscaled sprite is Size.X / PixelsPerUnit wide, so this makes it exactly "size" wide
        // and keeps its proportions. A sprite of 128 pixels at 100 to the unit is 1.28 wide, and a
        // size of 1.75 scales it by about 1.37.
        icon.Transform.LocalScale = new Vector3(size * sprite.PixelsPerUnit / sprite.Size.X);
        return icon.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 4 });
    }

    private static Image Countdown(SceneObject badge)
    {
        const int pixels = 96;
        var ring = Sprite.Paint(pixels, pixels, canvas =>
        {
            using var pen = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 8,
            };
            // The radius is 48 - 8 = 40, and half the stroke reaches out to 44, which leaves 4
            // clear pixels so that the sprite's edge doesn't cut the ring.
            canvas.DrawCircle(pixels / 2, pixels / 2, pixels / 2 - pen.StrokeWidth, pen);
        });
        var dial = UiRect.Create("Countdown", badge.Transform);
        // Puts the ring's outer edge at 3.4 * 44 / 96, about 1.56 from the middle, so it runs
        // outside the badge's rim.
        dial.SizeDelta = new Vector2(3.4f);
        dial.Object.Add(new Canvas { Mode = CanvasMode.World });
        // The image below goes on this same object, so the countdown stays unseen until the dial
        // is made active.
        dial.SetActive(false);
        return dial.Object.Add(
            new Image
            {
                Sprite = ring,
                Fill = ImageFill.Clockwise,
                IsHitTarget = false,
            }
        );
    }
}
