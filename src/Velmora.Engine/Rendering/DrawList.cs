using System.Runtime.InteropServices;
using Velmora.Engine.Platform;

namespace Velmora.Engine.Rendering;

/// <summary>What one camera sees in one frame, culled and put in drawing order. Reused from frame to frame.</summary>
public sealed class DrawList
{
    /// <summary>Metres under sea level, or under a caster's foot, that its shadow can still reach: slopes, ditches and water.</summary>
    private const float ShadowFloorDepth = 4;

    /// <summary>A mesh is drawn from its far form while the radius of its bounding sphere covers fewer pixels than this.</summary>
    public const float FarRadius = 96;

    /// <summary>How much larger than that a far mesh must grow before its full form is back, so that it does not flicker.</summary>
    public const float FarHysteresis = 1.15f;

    private readonly List<MeshDraw> _opaque = [];
    private readonly List<MeshDraw> _shadowCasters = [];
    private readonly List<MeshDraw> _blendedMeshes = [];
    private readonly List<BlendedDraw> _blended = [];
    private readonly List<QuadVertex> _quadVertices = [];
    private Frustum _view;
    private float _pixelsPerMetreAtOne;
    private bool _isOrthographic;
    private (QuadVertex Left, QuadVertex Right)? _lastRung;

    /// <summary>What the sun's shadow map covers; null for no shadows. Set before collecting.</summary>
    public Frustum? ShadowVolume { get; set; }

    /// <summary>The way the sunlight goes, which need not be of unit length. Set before collecting.</summary>
    public Vector3 ShadowDirection { get; set; } = Vector3.Down;

    public ReadOnlySpan<MeshDraw> Opaque => CollectionsMarshal.AsSpan(_opaque);
    public ReadOnlySpan<MeshDraw> ShadowCasters => CollectionsMarshal.AsSpan(_shadowCasters);

    /// <summary>Everything see-through, in the order in which it is drawn.</summary>
    public ReadOnlySpan<BlendedDraw> Blended => CollectionsMarshal.AsSpan(_blended);
    public ReadOnlySpan<MeshDraw> BlendedMeshes => CollectionsMarshal.AsSpan(_blendedMeshes);
    public ReadOnlySpan<QuadVertex> QuadVertices => CollectionsMarshal.AsSpan(_quadVertices);

    public Vector3 Eye { get; private set; }
    internal Vector3 ViewRight { get; private set; }
    internal Vector3 ViewUp { get; private set; }

    internal void Begin(Camera camera)
    {
        _view = new Frustum(camera.ViewProjection);
        (Eye, ViewRight, ViewUp) = (camera.Transform.Position, camera.Transform.Right, camera.Transform.Up);
        (_pixelsPerMetreAtOne, _isOrthographic) = (
            Screen.Height / 2f / camera.HalfExtentAt(1).Y,
            camera.IsOrthographic
        );
        _opaque.Clear();
        _shadowCasters.Clear();
        _blendedMeshes.Clear();
        _blended.Clear();
        _quadVertices.Clear();
    }

    /// <summary>Adds all that the drawing of this list depends on.</summary>
    public void AddTo(ref Fingerprint fingerprint)
    {
        fingerprint.Add(Eye);
        AddDraws(ref fingerprint, Opaque);
        AddDraws(ref fingerprint, ShadowCasters);
        AddDraws(ref fingerprint, BlendedMeshes);
        foreach (var blended in _blended)
        {
            fingerprint.Add((blended.Order, blended.Distance, blended.Start, blended.Count));
            fingerprint.AddIdentity(blended.Texture);
        }
        fingerprint.Add(QuadVertices);

        static void AddDraws(ref Fingerprint fingerprint, ReadOnlySpan<MeshDraw> draws)
        {
            fingerprint.Add(draws.Length);
            foreach (ref readonly var draw in draws)
                AddDraw(ref fingerprint, draw);
        }

        static void AddDraw(ref Fingerprint fingerprint, in MeshDraw draw)
        {
            fingerprint.AddIdentity(draw.Mesh);
            fingerprint.AddIdentity(draw.Material);
            fingerprint.AddIdentity(draw.Material.Texture);
            fingerprint.Add((draw.Mesh.Version, draw.Material.IsKeywordEnabled(Material.OutlineKeyword)));
            fingerprint.Add((draw.Matrix, draw.Color, draw.PaintAndFlash, draw.Tiling, draw.ReceivesShadows));
        }
    }

    internal void End()
    {
        // Near things first, so that what they hide is never shaded.
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _blended.Sort(static (a, b) => (a.Order, b.Distance, a.Start).CompareTo((b.Order, a.Distance, b.Start)));
    }

    /// <param name="isFar">Whether the mesh was drawn from its far form last time; updated.</param>
    internal void AddMesh(
        Renderer source,
        Mesh mesh,
        in Matrix4x4 matrix,
        bool castsShadows,
        bool receivesShadows,
        ref bool isFar
    )
    {
        var material = source.SharedMaterial ?? Material.Fallback;
        var bounds = mesh.Bounds.Transformed(matrix);
        var isSeen = _view.Touches(bounds);
        var isCaster =
            castsShadows
            && material.Blend == BlendMode.Opaque
            && ShadowVolume?.Touches(bounds) == true
            && (isSeen || _view.Touches(ShadowOf(bounds)));
        if (mesh.Triangles.Length == 0 || !(isSeen || isCaster))
            return;

        isFar = mesh.Far is not null && IsFar(bounds, isFar);
        var draw = new MeshDraw(
            isFar ? mesh.Far! : mesh,
            material,
            matrix,
            source.ValueOf(MaterialProperties.BaseColor),
            source.ValueOf(MaterialProperties.Paint) with
            {
                W = source.ValueOf(MaterialProperties.FlashAmount).X,
            },
            source.ValueOf(MaterialProperties.BaseMapTiling),
            Vector3.Distance(Eye, bounds.ClosestPoint(Eye)),
            receivesShadows
        );
        if (isCaster)
            _shadowCasters.Add(draw with { Mesh = mesh.Farthest });
        if (!isSeen)
            return;

        if (material.Blend == BlendMode.Opaque)
        {
            _opaque.Add(draw);
            return;
        }
        _blended.Add(
            new BlendedDraw(source.SortingOrder, Vector3.Distance(Eye, bounds.Center), null, _blendedMeshes.Count, 1)
        );
        _blendedMeshes.Add(draw);
    }

    /// <summary>Whether a box is small enough on screen for a far form, with a margin against flicker either way.</summary>
    /// <param name="wasFar">Whether it was last time.</param>
    private bool IsFar(Bounds box, bool wasFar)
    {
        var radius = box.Extents.Length();
        var depth = _isOrthographic ? 1 : float.Max(Vector3.Distance(Eye, box.Center), radius);
        var pixels = radius * _pixelsPerMetreAtOne / depth;
        return pixels < (wasFar ? FarRadius * FarHysteresis : FarRadius);
    }

    /// <summary>
    /// Around all that a box's shadow can fall on: the box swept along the sunlight down to the ground below it, or to
    /// a little under sea level where it floats above that.
    /// </summary>
    private Bounds ShadowOf(Bounds box)
    {
        if (ShadowDirection.Y >= 0)
            return box;
        var floor = float.Min(box.Min.Y, 0) - ShadowFloorDepth;
        var drop = ShadowDirection * ((box.Max.Y - floor) / -ShadowDirection.Y);
        return box.Including(box with { Center = box.Center + drop });
    }

    /// <summary>Starts a renderer's run of quads, unless it is out of view. The texture defaults to the stamps.</summary>
    internal bool BeginQuads(Renderer source, Texture? texture = null)
    {
        var bounds = source.Bounds;
        if (!_view.Touches(bounds))
            return false;

        var distance = Vector3.Distance(Eye, bounds.Center);
        _blended.Add(new BlendedDraw(source.SortingOrder, distance, texture ?? Stamps.Atlas, _quadVertices.Count, 0));
        _lastRung = null;
        return true;
    }

    /// <param name="right">From the centre to the right edge.</param>
    /// <param name="up">From the centre to the top edge.</param>
    internal void AddQuad(Vector3 center, Vector3 right, Vector3 up, Rect uv, Vector4 tint) =>
        Add([
            new(center - right - up, uv.Min, tint),
            new(center + right - up, new Vector2(uv.XMax, uv.YMin), tint),
            new(center + right + up, uv.Max, tint),
            new(center - right + up, new Vector2(uv.XMin, uv.YMax), tint),
        ]);

    /// <summary>Extends a strip: each rung is joined to the one before it.</summary>
    internal void AddRung(QuadVertex left, QuadVertex right)
    {
        if (_lastRung is { } last)
            Add([last.Left, last.Right, right, left]);
        _lastRung = (left, right);
    }

    private void Add(ReadOnlySpan<QuadVertex> corners)
    {
        _quadVertices.AddRange(corners);
        _blended[^1] = _blended[^1] with { Count = _blended[^1].Count + corners.Length };
    }
}

/// <param name="PaintAndFlash">The paint colour, with the flash amount in w.</param>
/// <param name="Distance">From the camera to the nearest point of the mesh's box.</param>
public readonly record struct MeshDraw(
    Mesh Mesh,
    Material Material,
    Matrix4x4 Matrix,
    Vector4 Color,
    Vector4 PaintAndFlash,
    Vector4 Tiling,
    float Distance,
    bool ReceivesShadows
);

/// <summary>A run of quad vertices drawn with a texture or, without one, a blended mesh.</summary>
public readonly record struct BlendedDraw(int Order, float Distance, Texture? Texture, int Start, int Count);

/// <param name="Color">Premultiplied; with an alpha of 0 it is added to what lies behind.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Vector4 Color)
{
    internal static Vector4 Tint(Color color, bool isAdditive) =>
        new Vector4(color.R, color.G, color.B, isAdditive ? 0 : 1) * color.A;
}
