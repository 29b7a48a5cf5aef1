using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A road or rail bed along its object's Z axis, which can cling to the ground below it.</summary>
public sealed class TrackMeshGenerator : GeneratedSurface
{
    private Vector3[] baseVerts = [];
    private Vector3[] deformedVerts = [];

    public float trackWidth { get; set; } = 1;
    public float trackLength { get; set; } = 5;
    public int lengthSegments { get; set; } = 10;

    /// <summary>U runs along the track and V across it, instead of the reverse.</summary>
    public bool flipUV { get; set; } = true;

    /// <summary>Drops onto the ground when created, and takes its shape in every frame.</summary>
    public bool followGround { get; set; }

    /// <summary>How far above the track the search for ground starts.</summary>
    public float raycastHeight { get; set; } = 10;
    public float heightOffset { get; set; } = 0.1f;
    public LayerMask groundLayer { get; set; }

    /// <summary>The object's height once it had been dropped onto the ground.</summary>
    public float initialY { get; private set; }

    public void GenerateMesh()
    {
        var segments = lengthSegments = int.Max(1, lengthSegments);
        var track = MeshNamed("TrackMesh");
        var points = Enumerable
            .Range(0, 2 * (segments + 1))
            .Select(i => (Across: i % 2, Along: (float)(i / 2) / segments))
            .ToList();
        baseVerts =
        [
            .. points.Select(point => new Vector3((point.Across - 0.5f) * trackWidth, 0, point.Along * trackLength)),
        ];
        deformedVerts = [.. baseVerts];

        track.Clear();
        track.Uvs =
        [
            .. points.Select(point => flipUV ? new Vector2(point.Along, point.Across) : new(point.Across, point.Along)),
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
            followGround && FindGround(Transform.Position + Vector3.Up * raycastHeight, 2 * raycastHeight) is { } ground
        )
            Transform.Position = Transform.Position.WithY(ground.Y + heightOffset);
        initialY = Transform.Position.Y;
        GenerateMesh();
    }

    protected override void OnUpdate()
    {
        if (!followGround)
            return;

        for (var i = 0; i < baseVerts.Length; i++)
        {
            var above = Transform.TransformPoint(baseVerts[i] + Vector3.Up * raycastHeight);
            var height = FindGround(above, float.PositiveInfinity) is { } ground
                ? Transform.InverseTransformPoint(ground).Y
                : 0;
            deformedVerts[i] = baseVerts[i].WithY(height + heightOffset);
        }
        ApplyVertices();
    }

    private Vector3? FindGround(Vector3 from, float reach) =>
        PhysicsQuery.Raycast(from, Vector3.Down, out var hit, reach, groundLayer) ? hit.Point : null;

    private void ApplyVertices()
    {
        mesh!.Vertices = deformedVerts;
        mesh.RecalculateNormals();
        Publish(mesh);
    }
}
