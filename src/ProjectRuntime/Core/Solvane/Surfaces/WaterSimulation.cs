/*
 * Gives the renderer its own copy of the mesh at start, then reshapes that copy in every update
 * with three chained sine waves. The same update advances the texture offset on the shared
 * material.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Ripples its object's mesh and scrolls its material, for every object that shares that material.</summary>
public sealed class WaterSimulation : Component
{
    private MeshRenderer _renderer = null!;
    private Mesh _surface = null!;
    /// <summary>
    /// The rest shape. Every ripple is computed from it and not from the last frame's result, so
    /// displacements don't build up.
    /// </summary>
    private Vector3[] originalVertices = [];
    private Vector3[] modifiedVertices = [];
    private Vector2 uvOffset;

    /// <summary>Texture repeats a second.</summary>
    public Vector2 scrollSpeed { get; set; } = new(0.1f, 0.1f);
    public Vector3 distortionAmount { get; set; } = new(0.5f, 0.5f, 0);
    public Vector3 distortionFrequency { get; set; } = Vector3.One;
    public float waveSpeed { get; set; } = 1;

    protected override void OnStart()
    {
        _renderer = Require<MeshRenderer>();
        originalVertices = _renderer.Mesh?.Vertices ?? [];
        // Copied so that the ripples don't reshape a mesh other objects may use. Without a mesh,
        // an empty one stands in and the vertex loop does nothing.
        _renderer.Mesh = _surface = _renderer.Mesh?.Copy() ?? new Mesh();
        modifiedVertices = _surface.Vertices;
    }

    protected override void OnUpdate()
    {
        uvOffset += scrollSpeed * Clock.DeltaTime;
        _renderer.SharedMaterial?.MainTextureOffset = uvOffset;

        var phase = Clock.Time * waveSpeed;
        for (var i = 0; i < originalVertices.Length; i++)
            modifiedVertices[i] = Rippled(originalVertices[i], phase);
        _surface.Vertices = modifiedVertices;
        _surface.RecalculateNormals();
    }

    /// <summary>Each wave is driven by the axis that was displaced before it.</summary>
    private Vector3 Rippled(Vector3 point, float phase)
    {
        // With the default settings and phase 0, (0, 0, 1) gets X = 0.5 * sin(1) = 0.42, then Y =
        // 0.5 * sin(0.42) = 0.20, and Z stays 1 because its amount is 0.
        point.X += distortionAmount.X * MathF.Sin(phase + distortionFrequency.X * point.Z);
        point.Y += distortionAmount.Y * MathF.Sin(phase + distortionFrequency.Y * point.X);
        point.Z += distortionAmount.Z * MathF.Sin(phase + distortionFrequency.Z * point.Y);
        return point;
    }
}
