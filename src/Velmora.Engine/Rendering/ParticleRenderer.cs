using Velmora.Engine.Particles;

namespace Velmora.Engine.Rendering;

/// <summary>Draws the particles of the emitter on its object as stamps that face the camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    private ParticleEmitter? _emitter;

    public Stamp Stamp { get; set; } = Stamp.Glow;

    /// <summary>Adds light, as fire and sparks do, instead of covering what lies behind.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Draws each stamp out into a streak, as long as the way that it goes in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Tints the stamps with the scene's <see cref="Atmosphere.Dust"/>, so one effect suits every ground.</summary>
    public bool IsDust { get; set; }

    /// <summary>Lays the stamps level, like ripples and scorch marks.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>
    /// Draws each stamp this share of its size nearer to the eye, looking no different, so that the ground and the
    /// thing it bursts from do not cut into it.
    /// </summary>
    public float Prominence { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Particles.IsEmpty)
                return new Bounds(Transform.Position, Vector3.Zero);

            var (min, max) = (Particles[0].Position, Particles[0].Position);
            foreach (ref readonly var particle in Particles)
            {
                var reach = new Vector3(particle.Size) + Vector3.Abs(particle.Velocity) * Stretch;
                (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    private ReadOnlySpan<Particle> Particles => (_emitter ??= Require<ParticleEmitter>()).Particles;

    internal override void Draw(DrawList list)
    {
        if (!Particles.IsEmpty && list.BeginQuads(this))
            DrawStamps(list);
    }

    private void DrawStamps(DrawList list)
    {
        var uv = Stamps.Uv(Stamp);
        var groundColor = IsDust ? (RenderWorld.Current.Atmosphere ?? Atmosphere.Daylight).Dust : Color.White;
        foreach (ref readonly var particle in Particles)
        {
            var (right, up) = Stretch > 0 ? StreakAxes(particle, list.Eye) : TurnedAxes(particle, list);
            var fromEye = particle.Position - list.Eye;
            var share = Prominence > 0 ? float.Max(0.3f, 1 - Prominence * particle.Size / fromEye.Length()) : 1;
            var tint = QuadVertex.Tint(particle.Color * groundColor, IsAdditive);
            list.AddQuad(list.Eye + fromEye * share, right * share, up * share, uv, tint);
        }
    }

    private (Vector3 Right, Vector3 Up) TurnedAxes(in Particle particle, DrawList list)
    {
        var (right, up) = LiesFlat ? (Vector3.Right, Vector3.Forward) : (list.ViewRight, list.ViewUp);
        var (sin, cos) = MathF.SinCos(particle.Rotation * Scalar.DegToRad);
        return ((right * cos - up * sin) * particle.Size / 2, (up * cos + right * sin) * particle.Size / 2);
    }

    private (Vector3 Right, Vector3 Up) StreakAxes(in Particle particle, Vector3 eye)
    {
        var along = particle.Velocity.Normalized;
        var across = Vector3.Cross(along, eye - particle.Position).Normalized;
        return (across * particle.Size / 2, (along * particle.Size + particle.Velocity * Stretch) / 2);
    }
}
