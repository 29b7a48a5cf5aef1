using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>The look of a beam along its own Z axis. Whoever fires it deals the damage.</summary>
public class FlamethrowerProjectile : BaseProjectile
{
    /// <summary>The parts of the beam that are modelled one metre long, and stretched to its length.</summary>
    public Transform? Core { get; init; }

    public LineRenderer LineRenderer => field ??= GetInChildren<LineRenderer>(includeInactive: true)!;
    public ParticleEmitter ParticleSystem => field ??= GetInChildren<ParticleEmitter>(includeInactive: true)!;

    public void SetLength(float length)
    {
        Core?.LocalScale = new Vector3(1, 1, length);
        var shape = ParticleSystem.Shape;
        ParticleSystem.Shape = shape with { Radius = length, Position = shape.Position with { Z = length } };
    }

    public void DrawLine(Vector3 from, Vector3 to)
    {
        LineRenderer.PositionCount = 2;
        LineRenderer.SetPosition(0, from);
        LineRenderer.SetPosition(1, to);
    }

    public override void OnReturnToPool()
    {
        LineRenderer.PositionCount = 0;
        base.OnReturnToPool();
    }
}
