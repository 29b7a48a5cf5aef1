using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Content.Effects;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Shots;

/// <summary>What the projectiles' templates are made of.</summary>
internal static class ShotKit
{
    /// <summary>Registers "projectiles/NAME.prefab", handing the builder its empty root.</summary>
    public static void Shot(this AssetCatalog catalog, string name, Action<SceneObject> build) =>
        catalog.Template($"projectiles/{name}.prefab", () =>
        {
            var shot = new SceneObject(name) { Layer = Layer.Projectile };
            build(shot);
            return shot;
        });

    /// <summary>Lets a shot fly by its velocity and feel the layers that it can hit.</summary>
    public static void AddFlightBody(this SceneObject shot, float radius, LayerMask targets)
    {
        shot.Add(new Body { UseGravity = false });
        shot.Add(
            new SphereCollider
            {
                Radius = radius,
                IsTrigger = true,
                InteractsWith = targets,
            }
        );
    }

    /// <summary>A finned missile along +Z, with its flame and smoke trail.</summary>
    public static void AddMissile(this SceneObject shot, Swatch hull, Color accent)
    {
        var body = Cylinder(0.22f, 1).Paint(hull);
        var nose = Cone(0.24f, 0.5f).At(0, 0.75f, 0);
        var fins = Box(0.06f, 0.4f, 0.3f).At(0, -0.35f, 0.3f).Around(4);
        shot.AddPart("Missile", (body + nose + fins).Paint(Swatch.Glow(accent)).AlongZ().ToMesh());
        shot.AddTracer(accent, 0.9f, 0.12f);
        shot.AddHalo(accent.Lighter(0.5f), 1.5f).Transform.LocalPosition = Vector3.Back * 0.7f;

        var smoke = shot.AddSmoke(Color.Hex("#E8E2DC").WithAlpha(0.6f), 1.4f).Streaming(0).At(0, 0, -0.8f);
        smoke.RateOverDistance = 1.4f;
        smoke.Lifetime = (0.25f, 0.45f);
    }

    /// <summary>A beam along +Z: a soft halo for the weapon to draw, a hard core, and sparks thrown off its length.</summary>
    public static void AddBeam(this SceneObject beam, Color color, float width, float height)
    {
        beam.Add(Band(color.WithAlpha(0.55f), width * 1.6f, isSoft: true, []));

        var core = new SceneObject("Core", beam.Transform);
        core.Transform.LocalPosition = Vector3.Up * height;
        Vector3[] unitLength = [Vector3.Zero, Vector3.Forward];
        core.AddLine("Sheath", Band(color, width, isSoft: true, unitLength));
        core.AddLine("Heart", Band(FxColors.WhiteHot, width * 0.2f, isSoft: false, unitLength)).SortingOrder = 1;
        beam.Add(new Animator { Controller = AnimatorController.Playing(Throb("Core/Sheath", width)) });

        // The emitter's line reaches one radius each way from its middle, which makes it twice the beam's length.
        var sparks = beam.AddSparks(color, 0, 7).Streaming(140).From(EmitterShape.Line(0)).At(0, height, 0);
        sparks.Transform.LocalScale = new Vector3(1, 1, 0.5f);
        beam.Add(new FlamethrowerProjectile { Core = core.Transform });
    }

    /// <summary>A line through local points, or, given none, one to be drawn in the world later.</summary>
    public static LineRenderer Band(Color color, float width, bool isSoft, Vector3[] points) =>
        new()
        {
            Positions = [.. points],
            UseWorldSpace = points.Length == 0,
            StartWidth = width,
            EndWidth = width,
            StartColor = color,
            EndColor = color,
            IsSoft = isSoft,
        };

    public static LineRenderer AddLine(this SceneObject parent, string name, LineRenderer line) =>
        new SceneObject(name, parent.Transform).Add(line);

    public static AnimationClip Width(this AnimationClip clip, string path, Curve width) =>
        clip.Value<LineRenderer>(
            path,
            "Width",
            width,
            line => line.StartWidth,
            (line, value) => line.StartWidth = line.EndWidth = value
        );

    private static AnimationClip Throb(string path, float width) =>
        new AnimationClip(0.1f, isLooping: true).Width(
            path,
            Curve.Smooth((0, width * 0.8f), (0.05f, width * 1.15f), (0.1f, width * 0.8f))
        );
}
