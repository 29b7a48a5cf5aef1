using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A road or rail bed along its object's Z axis, which can cling to the ground below it.</summary>
public sealed class TrackMeshGenerator : GeneratedSurface
{
    private Vector3[] _baseVerts = [];
    private Vector3[] _deformedVerts = [];

    public float TrackWidth { get; set; } = 1;
    public float TrackLength { get; set; } = 5;
    public int LengthSegments { get; set; } = 10;

    /// <summary>U runs along the track and V across it, instead of the reverse.</summary>
    public bool FlipUV { get; set; } = true;

    /// <summary>Drops onto the ground when created, and takes its shape in every frame.</summary>
    public bool FollowGround { get; set; }

    /// <summary>How far above the track the search for ground starts.</summary>
    public float RaycastHeight { get; set; } = 10;
    public float HeightOffset { get; set; } = 0.1f;
    public LayerMask GroundLayer { get; set; }

    /// <summary>The object's height once it had been dropped onto the ground.</summary>
    public float InitialY { get; private set; }

    public void GenerateMesh()
    {
        var segments = LengthSegments = int.Max(1, LengthSegments);
        var track = MeshNamed("TrackMesh");
        var points = Enumerable
            .Range(0, 2 * (segments + 1))
            .Select(i => (Across: i % 2, Along: (float)(i / 2) / segments))
            .ToList();
        _baseVerts =
        [
            .. points.Select(point => new Vector3((point.Across - 0.5f) * TrackWidth, 0, point.Along * TrackLength)),
        ];
        _deformedVerts = [.. _baseVerts];

        track.Clear();
        track.Uvs =
        [
            .. points.Select(point => FlipUV ? new Vector2(point.Along, point.Across) : new(point.Across, point.Along)),
        ];
        track.Triangles =
        [
            .. Enumerable
                .Range(0, segments)
                .Select(j => 2 * j)
                .SelectMany(a => new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 }),
        ];
        ApplyVertices();
    }

    protected override void OnCreate()
    {
        if (
            FollowGround && FindGround(Transform.Position + Vector3.Up * RaycastHeight, 2 * RaycastHeight) is { } ground
        )
            Transform.Position = Transform.Position.WithY(ground.Y + HeightOffset);
        InitialY = Transform.Position.Y;
        GenerateMesh();
    }

    protected override void OnUpdate()
    {
        if (!FollowGround)
            return;

        for (var i = 0; i < _baseVerts.Length; i++)
        {
            var above = Transform.TransformPoint(_baseVerts[i] + Vector3.Up * RaycastHeight);
            var height = FindGround(above, float.PositiveInfinity) is { } ground
                ? Transform.InverseTransformPoint(ground).Y
                : 0;
            _deformedVerts[i] = _baseVerts[i].WithY(height + HeightOffset);
        }
        ApplyVertices();
    }

    private Vector3? FindGround(Vector3 from, float reach) =>
        PhysicsQuery.Raycast(from, Vector3.Down, out var hit, reach, GroundLayer) ? hit.Point : null;

    private void ApplyVertices()
    {
        Mesh!.Vertices = _deformedVerts;
        Mesh.RecalculateNormals();
        Publish(Mesh);
    }
}
