using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Maps.Kit;

/// <summary>What the player's tyres throw up. Both emitters are placed for a car that faces its parent's +Z.</summary>
internal static class RoadSpray
{
    public static ParticleEmitter Plume(SceneObject parent, Color color)
    {
        var plume = BehindWheels(parent, "Plume", Stamp.Puff, color.WithAlpha(0.55f));
        (plume.RateOverTime, plume.Size, plume.Speed) = (26, (0.5f, 0.9f), (0.6f, 2));
        plume.SizeOverLife = Curve.Linear((0, 0.5f), (1, 1.9f));
        return plume;
    }

    public static ParticleEmitter Grit(SceneObject parent, Color color)
    {
        var grit = BehindWheels(parent, "Grit", Stamp.Diamond, color);
        (grit.RateOverTime, grit.Size, grit.Speed) = (16, (0.1f, 0.2f), (3, 6));
        grit.Acceleration = Vector3.Down * 18;
        return grit;
    }

    private static ParticleEmitter BehindWheels(SceneObject parent, string name, Stamp stamp, Color color)
    {
        var spray = new SceneObject(name, parent.Transform);
        spray.Add(new ParticleRenderer { Stamp = stamp });
        return spray.Add(
            new ParticleEmitter
            {
                Loop = true,
                Shape = EmitterShape.Box(new Vector3(2, 0.4f, 0.2f)).Toward(Vector3.Up) with
                {
                    Position = new Vector3(0, 0.25f, -1.7f),
                },
                Lifetime = (0.35f, 0.55f),
                Rotation = (0, 360),
                VelocityOverLife = Vector3.Left * Scenery.RoadSpeed * 0.45f,
                StartColor = color,
                ColorOverLife = Gradient.Through(Color.White, Color.White, Color.White.WithAlpha(0)),
            }
        );
    }
}
