using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.Core.Solvane;

public sealed class SurfaceTests : SceneFixture
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(true, 0)]
    public void A_bumpy_plane_has_a_level_border_bounded_bumps_and_repeats_itself(bool usesPerlin, int octaves)
    {
        var material = new Material();
        var plane = new RandomBumpyPlane
        {
            WidthSegments = 4,
            UseSeed = true,
            OnlyPositiveHeights = true,
            UsePerlinNoise = usesPerlin,
            NoiseOctaves = octaves,
        };
        Spawn(new MeshRenderer { SharedMaterial = material }, new MeshCollider(), plane);
        var (mesh, first) = (plane.Mesh!, plane.Mesh!.Vertices);

        plane.GeneratePlane();

        Assert.Same(mesh, plane.Mesh);
        Assert.Equal(first, mesh.Vertices);
        var isBorder = first.ToLookup(point => MathF.Abs(point.X) == 2 || MathF.Abs(point.Z) == 5, point => point.Y);
        Assert.Equal([0], isBorder[true].Distinct());
        Assert.All(isBorder[false], height => Assert.InRange(height, float.Epsilon, 0.5f));
        Assert.Equal(new Vector2(4, 10), material.MainTextureScale);
        Assert.True(PhysicsQuery.Raycast(new(0.2f, 5, 0.1f), Vector3.Down, out _, 10, LayerMask.All));
    }

    [Fact]
    public void A_mountain_rises_to_its_far_edge_and_is_only_jittered_backwards()
    {
        var mountain = new RandomMountainPlane
        {
            WidthSegments = 0,
            LengthSegments = 1,
            UseNoise = true,
            NoiseOnZ = true,
        };
        Spawn(new MeshRenderer(), mountain);

        Assert.Equal(1, mountain.WidthSegments);
        Assert.Equal([new(-5, 0), new(5, 0), new(-5, 5), new(5, 5)], mountain.Mesh!.Vertices.Select(point => point.XY));
        Assert.All(mountain.Mesh.Vertices, point => Assert.InRange(point.Z - point.Y * 2, 0, 0.5f));
    }

    [Fact]
    public void The_terrain_generator_needs_a_terrain_and_keeps_to_its_share_of_the_height()
    {
        var generator = Spawn().Add<RandomTerrainGenerator>();
        generator.Generate();
        Assert.True(Game.HasLogged("Thing: Please assign a Terrain before generating."));

        generator.Terrain = Spawn().Add<Terrain>();
        generator.Generate();
        Assert.InRange(generator.Terrain.Mesh!.Bounds.Max.Y, 1, 2);
    }

    [Fact]
    public void A_track_drops_onto_the_ground_follows_it_and_lies_level_over_a_hole()
    {
        Ground(pitch: -10);
        var track = new TrackMeshGenerator
        {
            FollowGround = true,
            GroundLayer = Layer.Ground,
            TrackLength = 16,
            LengthSegments = 2,
        };
        Spawn(new Vector3(0, 3, 0), new MeshRenderer(), track);

        Game.Step();

        Assert.Equal(0.1f, track.InitialY, tolerance: 0.01f);
        Near.Equal(new(-0.5f, 8 * MathF.Tan(10 * Scalar.DegToRad), 8), track.Mesh!.Vertices[2], 0.01f);
        Near.Equal(new(0.5f, 0.1f, 16), track.Mesh.Vertices[5]);
        Assert.Equal(new Vector2(0.5f, 1), track.Mesh.Uvs[3]);
    }

    [Fact]
    public void Water_scrolls_the_shared_material_but_ripples_its_own_mesh_and_an_offset_animator_touches_neither()
    {
        var flat = new Mesh().FillGrid(2, 2, (x, z) => new(x, 0, z));
        var (sea, road) = (
            new MeshRenderer { Mesh = flat, SharedMaterial = new() },
            new MeshRenderer { SharedMaterial = new() }
        );
        Spawn(sea, new WaterSimulation());
        Spawn(road, new MaterialOffsetAnimator { ScrollSpeed = new(1.25f, 0) });

        Game.RunFor(1);

        Assert.Equal(0.1f, sea.SharedMaterial.MainTextureOffset.X, tolerance: 0.001f);
        Assert.Equal(0, flat.Bounds.Size.Y);
        Assert.NotEqual(0, sea.Mesh.Bounds.Size.Y);
        Assert.Equal(Vector2.Zero, road.SharedMaterial.MainTextureOffset);
        Assert.Equal(0.25f, road.Overrides.GetVector("_BaseMap_ST").Z, tolerance: 0.001f);
    }

    [Fact]
    public void Water_stands_still_while_the_clock_is_stopped_and_ripples_on_when_it_runs()
    {
        var sea = new MeshRenderer { Mesh = new Mesh().FillGrid(2, 2, (x, z) => new(x, 0, z)), SharedMaterial = new() };
        Spawn(sea, new WaterSimulation());
        Game.RunFor(0.5f);
        var (version, vertices) = (sea.Mesh!.Version, sea.Mesh.Vertices.ToArray());

        Clock.TimeScale = 0;
        Game.RunFor(0.5f);
        Assert.Equal(version, sea.Mesh.Version);

        Clock.TimeScale = 1;
        Game.RunFor(0.5f);
        Assert.NotEqual(vertices, sea.Mesh.Vertices);
    }

    [Fact]
    public void Scrolling_terrain_jumps_back_at_its_end()
    {
        var piece = Spawn(new Vector3(1, 2, 3), new TerrainScroll()).Transform;

        Game.RunFor(9);
        Near.Equal(new(1, 2, -45), piece.Position, 0.1f);
        Game.RunFor(2);
        Near.Equal(new(1, 2, -5), piece.Position, 0.1f);
    }

    [Theory]
    [InlineData(0, 0.5f, "YYYNN")]
    [InlineData(0.75f, 0.25f, "NYYYN")]
    [InlineData(0, 0, "YNNNN")]
    public void A_vine_shows_its_span_and_tapers_without_drifting(float start, float end, string shown)
    {
        var vine = Spawn(new SplineInstantiateRangeAndTaper { StartPercent = start, EndPercent = end }).Transform;
        var tiles = Enumerable.Range(0, 5).Select(_ => new SceneObject("Tile", vine).Add<MeshRenderer>()).ToList();
        Game.Step();
        var twist = tiles[1].Transform.LocalRotation;

        Game.Step(5);

        Assert.Equal(shown, string.Concat(tiles.Select(tile => tile.Enabled ? 'Y' : 'N')));
        Assert.Equal(new Vector3(0.0001f, 0.0001f, 1), tiles[shown.IndexOf('Y')].Transform.LocalScale);
        Assert.Equal(start == end ? 0.0001f : 1, tiles[shown.LastIndexOf('Y')].Transform.LocalScale.X);
        Assert.Equal(twist, tiles[1].Transform.LocalRotation);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, twist), 0.01f, 10);
    }
}
