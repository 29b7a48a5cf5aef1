using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>What all the instances of one draw call have in common.</summary>
/// <param name="Parts">How many of the mesh's parts are drawn, from the largest.</param>
/// <param name="Facings">A bit for each of the mesh's facings that is drawn.</param>
internal readonly record struct BatchState(
    Mesh Mesh,
    int Parts,
    int Facings,
    MeshForm Form,
    bool IsMirrored,
    Surface Surface
);

/// <summary>The part of a material that cannot vary between instances.</summary>
internal readonly record struct Surface(
    Texture? Texture,
    Vector4 Tiling,
    bool IsUnlit,
    bool IgnoresFog,
    bool IsAdditive,
    bool ReceivesShadows,
    bool IsOutlined
)
{
    public static Surface Of(in MeshDraw draw) =>
        new(
            draw.Material.Texture,
            draw.Tiling,
            draw.Material.IsUnlit,
            draw.Material.IgnoresFog,
            draw.Material.Blend == BlendMode.Additive,
            draw.ReceivesShadows && !draw.Material.IsUnlit,
            draw.Material.IsKeywordEnabled(Material.OutlineKeyword)
        );
}

internal readonly record struct Batch(BatchState State, int FirstInstance, int InstanceCount);

/// <summary>Gathers mesh draws into instanced draw calls.</summary>
internal sealed class MeshBatcher(GL gl, FrameSlices slices, GpuCache<(Mesh, MeshForm), GpuMesh> meshes)
{
    private const uint FirstInstanceLocation = 5;

    /// <summary>What a draw call costs a software rasteriser, in triangles.</summary>
    private const int DrawCallInTriangles = 64;

    private static readonly VertexLayout s_instanceLayout = new(4, 4, 4, 4, 4);

    private readonly MappedBuffer<Instance> _buffer = new(gl, slices);
    private readonly Dictionary<BatchState, int> _batchIndices = [];
    private readonly List<Batch> _batches = [];
    private readonly List<(int Batch, int Rank)> _places = [];
    private readonly List<Instance> _instances = [];
    private readonly List<BatchState> _states = [];
    private readonly Dictionary<BatchState, List<int>> _groupsOfKind = [];
    private readonly List<(int Facings, int Count)> _groups = [];
    private readonly List<int> _groupOf = [];
    private readonly Stack<List<int>> _spareKinds = [];
    private int _firstUploaded;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Lays the draws out in batches, which asks nothing of the device, and so can be done while it is busy with
    /// something else. <see cref="Upload"/> sends them.
    /// </summary>
    /// <param name="viewpoint">Where the pass looks from, which decides what faces away.</param>
    /// <param name="detail">The smallest part worth drawing, in metres: a constant, plus so much for each metre of distance.</param>
    /// <param name="merges">When false, batch n is draw n.</param>
    /// <param name="isShaded">When false, materials are ignored.</param>
    public void Gather(
        ReadOnlySpan<MeshDraw> draws,
        Viewpoint viewpoint,
        (float Constant, float PerMetre) detail,
        bool merges = true,
        bool isShaded = true
    )
    {
        _batchIndices.Clear();
        _batches.Clear();
        _places.Clear();
        GatherStates(draws, viewpoint, detail, isShaded);
        foreach (var state in _states)
        {
            if (!merges || !_batchIndices.TryGetValue(state, out var index))
            {
                _batchIndices[state] = index = _batches.Count;
                _batches.Add(new Batch(state, 0, 0));
            }
            var rank = _batches[index].InstanceCount;
            _places.Add((index, rank));
            _batches[index] = _batches[index] with { InstanceCount = rank + 1 };
        }
        PlaceInstances(draws);
    }

    /// <summary>Sends the instances of the batches last gathered.</summary>
    public void Upload()
    {
        _firstUploaded = _buffer.Write(CollectionsMarshal.AsSpan(_instances));
    }

    /// <summary>
    /// Instances of a kind are drawn together with the facings that any of them shows, wherever that costs fewer
    /// triangles than a draw call of their own: turning wheels face every way, and a call for each would cost more
    /// than what it leaves out.
    /// </summary>
    private void GatherStates(
        ReadOnlySpan<MeshDraw> draws,
        Viewpoint viewpoint,
        (float Constant, float PerMetre) detail,
        bool isShaded
    )
    {
        _states.Clear();
        _groupOf.Clear();
        _groups.Clear();
        foreach (var kind in _groupsOfKind.Values)
        {
            kind.Clear();
            _spareKinds.Push(kind);
        }
        _groupsOfKind.Clear();
        foreach (ref readonly var draw in draws)
        {
            var state = StateOf(draw, viewpoint, detail.Constant + detail.PerMetre * draw.Distance, isShaded);
            _states.Add(state);
            _groupOf.Add(JoinGroup(state));
        }
        for (var i = 0; i < _states.Count; i++)
            _states[i] = _states[i] with { Facings = _groups[_groupOf[i]].Facings };
    }

    /// <summary>Puts an instance in the group of its kind that it costs least to join, or in a new one.</summary>
    private int JoinGroup(BatchState state)
    {
        ref var kind = ref CollectionsMarshal.GetValueRefOrAddDefault(_groupsOfKind, state with { Facings = 0 }, out _);
        kind ??= _spareKinds.TryPop(out var spare) ? spare : [];
        var (best, leastCost) = (-1, DrawCallInTriangles);
        var own = TrianglesOf(state, state.Facings);
        foreach (var index in kind)
        {
            var group = _groups[index];
            var cost =
                TrianglesOf(state, group.Facings | state.Facings) * (group.Count + 1)
                - TrianglesOf(state, group.Facings) * group.Count
                - own;
            if (cost < leastCost)
                (best, leastCost) = (index, cost);
        }
        if (best < 0)
        {
            kind.Add(best = _groups.Count);
            _groups.Add((state.Facings, 0));
        }
        _groups[best] = (_groups[best].Facings | state.Facings, _groups[best].Count + 1);
        return best;
    }

    private static int TrianglesOf(in BatchState state, int facings)
    {
        var (all, count) = (state.Mesh.Facings, 0);
        for (var i = 0; i < all.Length; i++)
        {
            if ((facings & (1 << i)) != 0)
                count += all[i].Range(state.Parts).Count / 3;
        }
        return count;
    }

    public unsafe void Draw(in Batch batch)
    {
        var count = meshes[(batch.State.Mesh, batch.State.Form)].Bind(batch.State.Parts, batch.State.Facings);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer.Handle);
        s_instanceLayout.Apply(gl, FirstInstanceLocation, _firstUploaded + batch.FirstInstance, perInstance: true);
        gl.FrontFace(batch.State.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            null,
            (uint)batch.InstanceCount
        );
        Submitted.Count(count / 3 * batch.InstanceCount);
    }

    private static BatchState StateOf(in MeshDraw draw, Viewpoint viewpoint, float smallestPart, bool isShaded)
    {
        var volume = draw.Matrix.GetDeterminant();
        var smallestOfModel = smallestPart / MathF.Cbrt(MathF.Abs(volume));
        // Where what the coarse form lacks is too small to be drawn, it stands in.
        var mesh = smallestOfModel > draw.Mesh.CoarseLoss ? draw.Mesh.Coarsest : draw.Mesh;
        return new BatchState(
            mesh,
            mesh.PartsDownTo(smallestOfModel),
            viewpoint.VisibleFacings(mesh, draw.Matrix),
            FormOf(draw.Material, isShaded),
            volume < 0,
            isShaded ? Surface.Of(draw) : default
        );
    }

    /// <summary>Where materials are ignored, so are the vertices' normals, colours and finishes.</summary>
    private static MeshForm FormOf(Material material, bool isShaded) =>
        !isShaded ? MeshForm.Silhouette
        : material.IsFaceted ? MeshForm.Faceted
        : MeshForm.Smooth;

    private void PlaceInstances(ReadOnlySpan<MeshDraw> draws)
    {
        for (var i = 1; i < _batches.Count; i++)
            _batches[i] = _batches[i] with
            {
                FirstInstance = _batches[i - 1].FirstInstance + _batches[i - 1].InstanceCount,
            };

        CollectionsMarshal.SetCount(_instances, draws.Length);
        for (var i = 0; i < draws.Length; i++)
        {
            var rows = Matrix4x4.Transpose(draws[i].Matrix);
            var instance = new Instance(rows.X, rows.Y, rows.Z, draws[i].Color, draws[i].PaintAndFlash);
            _instances[_batches[_places[i].Batch].FirstInstance + _places[i].Rank] = instance;
        }
    }

    private readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Color, Vector4 PaintAndFlash);
}
