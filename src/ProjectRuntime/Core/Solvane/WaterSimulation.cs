using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Ripples its object's mesh and scrolls its material, for every object that shares that material.</summary>
public sealed class WaterSimulation : Component
{
    private MeshRenderer _renderer = null!;
    private Mesh _surface = null!;
    private Vector3[] _originalVertices = [];
    private Vector3[] _modifiedVertices = [];
    private Vector2 _uvOffset;
    private float? _rippledAt;

    /// <summary>Texture repeats a second.</summary>
    public Vector2 ScrollSpeed { get; set; } = new(0.1f, 0.1f);
    public Vector3 DistortionAmount { get; set; } = new(0.5f, 0.5f, 0);
    public Vector3 DistortionFrequency { get; set; } = Vector3.One;
    public float WaveSpeed { get; set; } = 1;

    protected override void OnStart()
    {
        _renderer = Require<MeshRenderer>();
        _originalVertices = _renderer.Mesh?.Vertices ?? [];
        _renderer.Mesh = _surface = _renderer.Mesh?.Copy() ?? new Mesh();
        _modifiedVertices = _surface.Vertices;
    }

    protected override void OnUpdate()
    {
        // With the clock stopped, as in a pause, the water stands as it is, and leaves a frame unchanged that nothing
        // else changes, which is then not drawn again.
        if (_rippledAt == Clock.Time)
            return;
        _rippledAt = Clock.Time;
        _uvOffset += ScrollSpeed * Clock.DeltaTime;
        _renderer.SharedMaterial?.MainTextureOffset = _uvOffset;

        var phase = Clock.Time * WaveSpeed;
        for (var i = 0; i < _originalVertices.Length; i++)
            _modifiedVertices[i] = Rippled(_originalVertices[i], phase);
        _surface.Vertices = _modifiedVertices;
        _surface.RecalculateNormals();
    }

    /// <summary>Each wave is driven by the axis that was displaced before it.</summary>
    private Vector3 Rippled(Vector3 point, float phase)
    {
        point.X += DistortionAmount.X * MathF.Sin(phase + DistortionFrequency.X * point.Z);
        point.Y += DistortionAmount.Y * MathF.Sin(phase + DistortionFrequency.Y * point.X);
        point.Z += DistortionAmount.Z * MathF.Sin(phase + DistortionFrequency.Z * point.Y);
        return point;
    }
}
