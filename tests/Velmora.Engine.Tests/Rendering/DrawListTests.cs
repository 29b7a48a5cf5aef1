/*
 * Checks what RenderWorld collects into a DrawList for one camera: which renderers are drawn,
 * which cast shadows, in what order, with which material values and in which form of their mesh. A
 * test places things on the camera's axis with At or AddCube, calls Collect and reads the list's
 * spans. The camera stays at the origin looking along positive Z, so a thing's Z is also its
 * depth. Visibility events and trails are driven by engine steps instead of Collect.
 */
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private static readonly Mesh s_cube = Shapes.Box(1, 1, 1).ToMesh();

    private readonly TestEngine _engine = new();
    private readonly Camera _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
    private readonly DrawList _list = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Only_enabled_things_in_view_are_drawn_but_unseen_ones_still_cast_shadows_into_it()
    {
        AddCube(z: 10);
        AddCube(z: -10);
        AddCube(z: -10).Transform.Position = new(0, 20, -10);
        AddCube(z: 12).Enabled = false;
        AddCube(z: 14).Object.Destroy();
        // The volume is large enough to hold all the cubes, so the low cube behind the camera has
        // to be rejected by where its shadow falls.
        _list.ShadowVolume = new Frustum(Projections.Orthographic(new(50), -50, 50));
        // The light falls as fast as it moves forward, so the shadow from height 20 at Z = -10
        // comes down to height 0 at Z = 10, in front of the camera.
        _list.ShadowDirection = new(0, -1, 1);

        Collect();

        Assert.Equal(10, Assert.Single(_list.Opaque.ToArray()).Matrix.Translation.Z);
        // The low cube behind the camera throws its shadow behind it too; the high one throws it far ahead.
        Assert.Equal([0, 20], _list.ShadowCasters.ToArray().Select(draw => draw.Matrix.Translation.Y).Order());
    }

    [Fact]
    public void An_own_material_or_an_override_changes_one_renderer_alone()
    {
        var shared = new Material();
        var cubes = new[] { AddCube(z: 10), AddCube(z: 11), AddCube(z: 12) };
        Array.ForEach(cubes, cube => cube.SharedMaterial = shared);

        // Reading Material gives this renderer a material of its own, whereas Overrides changes
        // values on top of the one still shared.
        cubes[0].Material.SetFloat(MaterialProperties.FlashAmount, 1);
        cubes[0].Material.EnableKeyword(Material.OutlineKeyword);
        cubes[1].Overrides.SetFloat(MaterialProperties.FlashAmount, 0.5f);
        Collect();

        // The cubes were added from near to far, so the expected values follow both creation order
        // and depth. The third cube shows the shared material's untouched 0.
        Assert.Equal([1, 0.5f, 0], _list.Opaque.ToArray().Select(draw => draw.PaintAndFlash.W));
        Assert.False(shared.IsKeywordEnabled(Material.OutlineKeyword));
    }

    [Fact]
    public void The_fingerprint_holds_while_nothing_changes_and_moves_with_anything_that_shows()
    {
        var cube = AddCube(z: 10);
        // The cube gets its own material before the first fingerprint, so the keyword change below
        // differs from it by the keyword alone.
        cube.Material.Color = Color.White;
        var disc = At(8).Add(new Disc());
        Collect();
        var still = Fingerprint();

        (Action Change, Action Undo)[] changes =
        [
            (() => cube.Transform.Position = new(0.001f, 0, 10), () => cube.Transform.Position = new(0, 0, 10)),
            (
                () => cube.Overrides.SetFloat(MaterialProperties.FlashAmount, 1),
                () => cube.Overrides.SetFloat(MaterialProperties.FlashAmount, 0)
            ),
            (
                () => cube.Material.EnableKeyword(Material.OutlineKeyword),
                () => cube.Material.DisableKeyword(Material.OutlineKeyword)
            ),
            (() => disc.Color = Color.Red, () => disc.Color = Color.White),
            (() => cube.Enabled = false, () => cube.Enabled = true),
        ];
        foreach (var (change, undo) in changes)
        {
            _engine.Step();
            Collect();
            // Besides the idle step, this proves the previous undo complete: an override set back
            // to 0, for example, must give the same value as having no override.
            Assert.Equal(still, Fingerprint());

            change();
            Collect();
            Assert.NotEqual(still, Fingerprint());
            undo();
        }

        // Starts from a new Fingerprint at each call, so the value depends on the list's present
        // contents and not on earlier calls.
        ulong Fingerprint()
        {
            var fingerprint = new Fingerprint();
            _list.AddTo(ref fingerprint);
            return fingerprint.Value;
        }
    }

    [Fact]
    public void A_model_small_on_screen_is_drawn_from_its_far_form_without_flickering_and_casts_its_shadow_from_it()
    {
        var model = AddCube(z: 5);
        // The thin pin is a small part that the far form can drop; a mesh of large parts alone may
        // have no far form.
        model.Mesh = (Shapes.Box(1, 1, 1, bevel: 0.1f) + Shapes.Cylinder(0.03f, 0.2f).At(0, 0.6f, 0)).ToMesh();
        _list.ShadowVolume = new Frustum(Projections.Orthographic(new(500), -500, 500));

        // The camera's default screen is 1920 pixels high, so the model's radius covers 96 pixels at about 16 metres,
        // and 110 at about 14.
        (float Z, bool IsFar)[] moves = [(5, false), (30, true), (15, true), (13, false), (15, false), (17, true)];
        foreach (var (z, isFar) in moves)
        {
            model.Transform.Position = new(0, 0, z);
            Collect();
            // The far form comes in below 96 pixels and goes out above 110, and in between the
            // last choice stands. Depth 15 gives about 102 pixels, so it keeps the far form when
            // coming from 30 but the full mesh when coming from 13.
            Assert.Same(isFar ? model.Mesh.Far : model.Mesh, Assert.Single(_list.Opaque.ToArray()).Mesh);
            Assert.Same(model.Mesh.Far, Assert.Single(_list.ShadowCasters.ToArray()).Mesh);
        }
    }

    [Fact]
    public void A_wide_mesh_in_tiles_sends_only_the_tiles_in_view_and_they_hold_all_of_it()
    {
        // Twenty plates, 10 wide, have their centres from -95 to 95 in X. With the renderer at Z =
        // 10 they cover depths 10 to 20.
        var ground = Shapes.Many(20, i => Shapes.Plate(10, 10).At(i * 10 - 95, -2, 5)).ToMesh();
        var renderer = AddCube(z: 10);
        (renderer.Mesh, renderer.TileSize) = (ground, 10);
        var tiles = MeshTiles.Cut(ground, 10);

        Collect();

        // The view is less than 14 metres wide at that depth.
        Assert.Equal(20, tiles.Length);
        // Equal totals show that cutting neither drops a triangle nor puts one into two tiles.
        Assert.Equal(ground.Triangles.Length, tiles.Sum(tile => tile.Triangles.Length));
        var drawn = _list.Opaque.ToArray().Select(draw => draw.Mesh.Bounds.Transformed(draw.Matrix).Center.X);
        // Less than 7 metres are seen to either side, which touches the plates from -10 to 0 and
        // from 0 to 10, but not those that start at 10.
        Assert.Equal([-5f, 5f], drawn.Order());
    }

    [Fact]
    public void See_through_things_go_by_their_order_and_then_from_far_to_near()
    {
        foreach (var (z, order) in new[] { (5, 0), (30, 1), (20, 0) })
            At(z).Add(new Disc { SortingOrder = order });

        Collect();

        // The disc at 30 is the farthest, yet its higher sorting order puts it last; the two of
        // order 0 go 20 before 5.
        Assert.Equal([20, 5, 30], _list.Blended.ToArray().Select(draw => draw.Distance));
    }

    [Fact]
    public void A_renderer_tells_when_it_enters_and_leaves_the_view()
    {
        var cube = AddCube(z: 10);
        var changes = new List<bool>();
        cube.VisibilityChanged += changes.Add;

        _engine.Step(2);
        cube.Transform.Position = new(100, 0, 10);
        _engine.Step(2);

        // Two steps follow each placement but one event is expected, so staying in or out of view
        // must raise nothing.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_trail_forgets_its_points_when_cleared_pooled_or_old()
    {
        var trail = At(10).Add<TrailRenderer>();
        foreach (var forget in new Action[] { trail.Clear, Repool, () => _engine.RunFor(1) })
        {
            // Lays a point at the starting place, so that the move of 5 is spanned by the trail.
            _engine.Step();
            trail.Transform.Position += new Vector3(5, 0, 0);
            _engine.Step();
            Assert.True(trail.Bounds.Size.X >= 5);
            forget();
            Assert.True(trail.Bounds.Size.X < 1);
        }

        void Repool()
        {
            trail.SetActive(false);
            trail.SetActive(true);
        }
    }

    [Fact]
    public void Collecting_a_steady_scene_allocates_nothing()
    {
        AddCube(z: 10);
        AddCube(z: 12);
        var sparks = At(10);
        sparks.Add(new ParticleEmitter { Loop = true, RateOverTime = 50 });
        sparks.Add<ParticleRenderer>();
        sparks.Add<Disc>();
        // A second of emission and a first Collect let the particles build up and the buffers grow
        // before anything is measured.
        _engine.RunFor(1);
        Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Collect();

        // The second reading is taken while the arguments are evaluated, so allocations inside
        // Assert don't count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The particles and the disc must both be there, or an empty list would pass the
        // allocation check.
        Assert.Equal(2, _list.Blended.Length);
    }

    private static SceneObject At(float z)
    {
        var thing = new SceneObject("Thing");
        thing.Transform.Position = new(0, 0, z);
        return thing;
    }

    private static MeshRenderer AddCube(float z) => At(z).Add(new MeshRenderer { Mesh = s_cube });

    /// <summary>
    /// Refills the list instead of adding to it, which lets a test collect again and still expect a
    /// single draw.
    /// </summary>
    private void Collect() => RenderWorld.Current.Collect(_camera, _list);
}
