using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Maps.Kit;

/// <summary>What blows through the air in front of the camera.</summary>
/// <param name="Rate">Particles a second.</param>
/// <param name="Wind">In the camera's own axes.</param>
internal sealed record Weather(Stamp Stamp, Color Color, float Rate, FloatRange Size, Vector3 Wind)
{
    public static Weather Rain { get; } =
        new(Stamp.Glow, Color.Hex("#DCEBFF90"), 190, (0.05f, 0.08f), new(-13, -20, 0)) { Stretch = 0.06f };
    public static Weather Snow { get; } = new(Stamp.Dot, Color.Hex("#FFFFFFE0"), 70, (0.05f, 0.13f), new(-7, -2.5f, 0));
    public static Weather Blizzard { get; } =
        Snow with
        {
            Rate = 240,
            Wind = new(-17, -5, 0),
            Stretch = 0.014f,
            Haze = Color.Hex("#FFFFFF58"),
        };
    public static Weather Leaves { get; } =
        new(Stamp.Diamond, Color.Hex("#9CCB52"), 14, (0.16f, 0.28f), new(-8, -1.6f, 0)) { Spins = true };
    public static Weather Fireflies { get; } =
        new(Stamp.Glow, Color.Hex("#E4FF7A"), 36, (0.12f, 0.3f), new(-3, 0.3f, 0)) { Glows = true };

    public float Stretch { get; init; }
    public bool Glows { get; init; }
    public bool Spins { get; init; }

    /// <summary>The colour of wisps that blow along with it.</summary>
    public Color? Haze { get; init; }

    /// <summary>Faint lines of sand or spray.</summary>
    public static Weather Breeze(string color) =>
        new(Stamp.Glow, Color.Hex(color).WithAlpha(0.5f), 22, (0.04f, 0.08f), new(-18, -0.4f, 0)) { Stretch = 0.05f };

    /// <summary>An emitter that fills the view of a camera that it is put under.</summary>
    public ParticleEmitter BuildForCamera(SceneObject parent)
    {
        var emitter = Emit(parent);
        if (Haze is { } haze)
            new Weather(Stamp.Mist, haze, Rate: 6, Size: (5, 8), Wind.WithY(0)).Emit(emitter.Object);
        return emitter;
    }

    private ParticleEmitter Emit(SceneObject parent)
    {
        const float Lifetime = 1.2f;
        var air = new SceneObject("Weather", parent.Transform);
        air.Add(
            new ParticleRenderer
            {
                Stamp = Stamp,
                Stretch = Stretch,
                IsAdditive = Glows,
            }
        );

        // Born upwind by half the way that it will go, a particle is at its clearest in the middle of the view.
        return air.Add(
            new ParticleEmitter
            {
                Loop = true,
                Prewarm = true,
                IsLocal = true,
                MaxParticles = 400,
                RateOverTime = Rate,
                Lifetime = Lifetime,
                Shape = EmitterShape.Box(new Vector3(14, 17, 9)) with
                {
                    Position = Vector3.Forward * 12.5f - Wind * Lifetime / 2,
                },
                VelocityOverLife = Wind,
                Size = Size,
                Rotation = (0, 360),
                Spin = Spins ? (-400, 400) : (0, 0),
                StartColor = Color,
                ColorOverLife = Gradient.Through(
                    Color.White.WithAlpha(0),
                    Color.White,
                    Color.White,
                    Color.White.WithAlpha(0)
                ),
            }
        );
    }
}
