/*
 * Builds the dust, grit and headlight beams of a car as children of the object passed in. Plume
 * and Grit both get a looping emitter from BehindWheels and then set its rate, size and speed, so
 * a change there reaches both. AddHeadlightBeams stands apart and adds two flat discs ahead of the
 * car.
 */
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Maps.Kit;

/// <summary>What the player's car casts onto the road, placed for a car that faces its parent's +Z.</summary>
internal static class RoadSpray
{
    public static ParticleEmitter Plume(SceneObject parent)
    {
        var plume = BehindWheels(parent, "Plume", Stamp.Puff, opacity: 0.4f);
        (plume.RateOverTime, plume.Size, plume.Speed) = (18, (0.5f, 0.9f), (0.6f, 2));
        // A puff of size 0.9 grows from 0.45 to 1.71 over its life.
        plume.SizeOverLife = Curve.Linear((0, 0.5f), (1, 1.9f));
        return plume;
    }

    public static ParticleEmitter Grit(SceneObject parent)
    {
        var grit = BehindWheels(parent, "Grit", Stamp.Diamond, opacity: 1);
        (grit.RateOverTime, grit.Size, grit.Speed) = (16, (0.1f, 0.2f), (3, 6));
        // At 18 m/s² a grain thrown up at 3 m/s rises 0.25 m and is back after a third of a
        // second, within its shortest life of 0.35 s.
        grit.Acceleration = Vector3.Down * 18;
        return grit;
    }

    public static void AddHeadlightBeams(SceneObject parent)
    {
        foreach (var side in new[] { -0.7f, 0.7f })
        {
            var beam = new SceneObject("Headlight", parent.Transform);
            beam.Transform.LocalPosition = new Vector3(side, 0.06f, 1.2f);
            // Lays the disc flat, which turns its 90 degree direction to the car's +Z; the wedge
            // from 74 to 106 is therefore centred straight ahead.
            beam.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            beam.Add(
                new Disc
                {
                    Radius = 7,
                    StartAngle = 74,
                    EndAngle = 106,
                    InnerColor = Color.Hex("#FFE2A090"),
                    Color = Color.Clear,
                    IsAdditive = true,
                }
            );
        }
    }

    /// <summary>
    /// The box sits at z = -1.7, behind a car that faces +Z. Vector3.Left carries the spray towards
    /// -X, the way a Belt slides, at 0.45 of the road's speed. White given twice holds the opacity
    /// before the fade.
    /// </summary>
    private static ParticleEmitter BehindWheels(SceneObject parent, string name, Stamp stamp, float opacity)
    {
        var spray = new SceneObject(name, parent.Transform);
        spray.Add(new ParticleRenderer { Stamp = stamp, IsDust = true });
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
                StartColor = Color.White.WithAlpha(opacity),
                ColorOverLife = Gradient.Through(Color.White, Color.White, Color.White.WithAlpha(0)),
            }
        );
    }
}
