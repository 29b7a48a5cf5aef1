using System.Runtime.InteropServices;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Of <see cref="UiCutQuads.Vertices"/>, what one call draws.</summary>
/// <param name="Batch">Of the batcher's batches, whose state the quads are drawn with.</param>
/// <param name="Box">Where the quads are confined to, in the viewport's pixels; null where each lies in its box, or was cut to it.</param>
internal readonly record struct UiCutRun(int Batch, int FirstVertex, int EndVertex, PixelBox? Box);

/// <summary>
/// The quads of the canvases that reach boxes of the screen, cut to those boxes, so that the canvases are drawn in all
/// of them with a call for each batch rather than one for each batch in each box: a software rasteriser pays for each
/// call, and for each quad that a call sends, in or out of its confinement.
/// </summary>
/// <remarks>
/// A quad that lies wholly in a box is kept as it stands. A rectangle of the screen whose textures and colours each run
/// along one of its sides, as nearly every quad of the canvases does, is cut to the pixel edges of each box that it
/// crosses; its other edges stay where they were, so that it covers the same pixels there. Any other quad that crosses
/// a box's edge, as a turned one, is drawn as it stands once for each box that it reaches, confined to the box. The
/// boxes are apart from one another, so each pixel is still drawn in the batcher's order.
/// </remarks>
internal sealed class UiCutQuads
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiCutRun> _runs = [];

    /// <summary>Quads, by their first vertex, that cross a box's edge and cannot be cut, still to be added, all of one batch.</summary>
    private readonly List<int> _uncut = [];
    private int _uncutBatch;

    /// <summary>Of the cut under way: the boxes, in the pixels of a viewport of this size.</summary>
    private readonly List<PixelBox> _boxes = [];
    private (int Width, int Height) _size;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>In the order of the batcher's vertices that they come from.</summary>
    public ReadOnlySpan<UiCutRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Cuts a batcher's quads to the boxes.</summary>
    /// <param name="pieces">The graphics' quads among the vertices, in their order, with what each may touch.</param>
    /// <param name="boxes">In the pixels of a viewport of the size given, apart from one another.</param>
    public void Cut(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<UiBatch> batches,
        ReadOnlySpan<UiPiece> pieces,
        ReadOnlySpan<PixelBox> boxes,
        (int Width, int Height) size
    )
    {
        _vertices.Clear();
        _runs.Clear();
        _uncut.Clear();
        _boxes.Clear();
        _boxes.AddRange(boxes);
        _size = size;
        if (boxes.IsEmpty)
            return;
        var next = 0;
        for (var batch = 0; batch < batches.Length; batch++)
        {
            var first = batches[batch].FirstVertex;
            var end = batch + 1 < batches.Length ? batches[batch + 1].FirstVertex : vertices.Length;
            while (next < pieces.Length && pieces[next].EndVertex <= first)
                next++;
            for (var piece = next; piece < pieces.Length && pieces[piece].FirstVertex < end; piece++)
            {
                if (!Reaches(pieces[piece].Area))
                    continue;
                var (from, to) = (int.Max(pieces[piece].FirstVertex, first), int.Min(pieces[piece].EndVertex, end));
                for (var quad = from; quad < to; quad += 4)
                    AddQuad(batch, vertices, quad);
            }
            AddUncut(vertices);
        }
    }

    private bool Reaches(Rect area)
    {
        foreach (var box in _boxes)
        {
            if (area.Overlaps(box.ShareOf(_size.Width, _size.Height)))
                return true;
        }
        return false;
    }

    private void AddQuad(int batch, ReadOnlySpan<UiVertex> vertices, int first)
    {
        var quad = vertices.Slice(first, 4);
        var (min, max) = PixelBounds(quad, _size);
        var rectangle = (Rectangle?)null;
        var isRectangleKnown = false;
        Span<UiVertex> cut = stackalloc UiVertex[4];
        foreach (var box in _boxes)
        {
            if (!Meets(box, min, max))
                continue;

            // Lying wholly in one box, it reaches no other.
            if (min.X >= box.X && max.X <= box.X + box.Width && min.Y >= box.Y && max.Y <= box.Y + box.Height)
            {
                AddUncut(vertices);
                Add(batch, box: null, quad);
                return;
            }
            if (!isRectangleKnown)
                (rectangle, isRectangleKnown) = (Rectangle.Of(quad, _size), true);
            if (rectangle is not { } cuttable)
            {
                if (_uncut.Count > 0 && _uncutBatch != batch)
                    AddUncut(vertices);
                _uncutBatch = batch;
                _uncut.Add(first);
                return;
            }
            AddUncut(vertices);
            if (cuttable.CutTo(box, _size, cut))
                Add(batch, box: null, cut);
        }
    }

    private static bool Meets(PixelBox box, Vector2 min, Vector2 max) =>
        min.X < box.X + box.Width && max.X > box.X && min.Y < box.Y + box.Height && max.Y > box.Y;

    /// <summary>Adds the quads that could not be cut, for each box in turn, each confined to it.</summary>
    private void AddUncut(ReadOnlySpan<UiVertex> vertices)
    {
        if (_uncut.Count == 0)
            return;
        foreach (var box in _boxes)
        {
            foreach (var first in _uncut)
            {
                var quad = vertices.Slice(first, 4);
                var (min, max) = PixelBounds(quad, _size);
                if (Meets(box, min, max))
                    Add(_uncutBatch, box, quad);
            }
        }
        _uncut.Clear();
    }

    private void Add(int batch, PixelBox? box, ReadOnlySpan<UiVertex> quad)
    {
        if (_runs.Count > 0 && _runs[^1] is var last && last.Batch == batch && last.Box == box)
            _runs[^1] = last with { EndVertex = last.EndVertex + quad.Length };
        else
            _runs.Add(new UiCutRun(batch, _vertices.Count, _vertices.Count + quad.Length, box));
        _vertices.AddRange(quad);
    }

    /// <summary>Where a quad lies, in the viewport's pixels; everywhere where it reaches to or behind the eye.</summary>
    private static (Vector2 Min, Vector2 Max) PixelBounds(ReadOnlySpan<UiVertex> quad, (int Width, int Height) size)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in quad)
        {
            if (vertex.Position.W <= 0)
                return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var pixel = ToPixels(vertex.Position, size);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return (min, max);
    }

    private static Vector2 ToPixels(Vector4 position, (int Width, int Height) size) =>
        (new Vector2(position.X, position.Y) / position.W + Vector2.One) * 0.5f * new Vector2(size.Width, size.Height);

    /// <summary>
    /// A quad that is a rectangle of the screen, whose textures and colours each run along one of its sides: any part of
    /// it drawn alone is drawn as it is in the whole.
    /// </summary>
    private readonly struct Rectangle
    {
        /// <summary>In pixels.</summary>
        private const float SamePixels = 1 / 1024f;

        /// <summary>Of the texture's region and the colour, one after another.</summary>
        private const int Components = 6;

        /// <summary>At the first side across and the first up, then the first across and the second up, and so on round.</summary>
        private readonly UiVertex _a,
            _b,
            _c,
            _d;

        /// <summary>The pixels at the first corner and at the opposite one.</summary>
        private readonly Vector2 _from,
            _to;

        /// <summary>A bit for each component that runs across rather than up.</summary>
        private readonly int _runsAcross;

        private Rectangle(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d, int runsAcross, (int, int) size)
        {
            (_a, _b, _c, _d, _runsAcross) = (a, b, c, d, runsAcross);
            (_from, _to) = (ToPixels(a.Position, size), ToPixels(c.Position, size));
        }

        public static Rectangle? Of(ReadOnlySpan<UiVertex> quad, (int Width, int Height) size)
        {
            for (var turn = 0; turn < 2; turn++)
            {
                var (a, b, c, d) = (quad[turn], quad[turn + 1], quad[turn + 2], quad[(turn + 3) % 4]);
                var (pa, pb, pc, pd) = (a.Position, b.Position, c.Position, d.Position);
                if (
                    !(DepthOf(pa) == DepthOf(pb) && DepthOf(pa) == DepthOf(pc) && DepthOf(pa) == DepthOf(pd))
                    || pa.W <= 0
                )
                    return null;
                var (xa, xb, xc, xd) = (ToPixels(pa, size), ToPixels(pb, size), ToPixels(pc, size), ToPixels(pd, size));
                if (!(Near(xa.X, xb.X) && Near(xd.X, xc.X) && Near(xa.Y, xd.Y) && Near(xb.Y, xc.Y)))
                    continue;
                if (Near(xa.X, xd.X) || Near(xa.Y, xb.Y))
                    return null;
                if (!(a.Grey == b.Grey && a.Grey == c.Grey && a.Grey == d.Grey))
                    return null;
                var runsAcross = 0;
                for (var k = 0; k < Components; k++)
                {
                    var (ka, kb, kc, kd) = (Component(a, k), Component(b, k), Component(c, k), Component(d, k));
                    if (ka == kb && kd == kc)
                        runsAcross |= 1 << k;
                    else if (!(ka == kd && kb == kc))
                        return null;
                }
                return new Rectangle(a, b, c, d, runsAcross, size);
            }
            return null;
        }

        /// <summary>
        /// Whether two positions along a side lie so close that they are one: a graphic turned half round, or flipped, is
        /// placed by a sine and a cosine that miss their zeros by a rounding, far less than the rasteriser's finest step.
        /// </summary>
        private static bool Near(float one, float other) => MathF.Abs(one - other) <= SamePixels;

        private static (float, float) DepthOf(Vector4 position) => (position.Z, position.W);

        /// <summary>The part of the rectangle in a box, as a quad; false where none of it is.</summary>
        public bool CutTo(PixelBox box, (int Width, int Height) size, Span<UiVertex> into)
        {
            var (left, right) = Side(0, box.X, box.Width, size.Width);
            var (bottom, top) = Side(1, box.Y, box.Height, size.Height);
            if (left.Share == right.Share || bottom.Share == top.Share)
                return false;
            into[0] = At(left, bottom);
            into[1] = At(left, top);
            into[2] = At(right, top);
            into[3] = At(right, bottom);
            return true;
        }

        /// <summary>
        /// The two edges along one axis of the part in a box: each where the rectangle's own edge is, where that lies
        /// within the box, or else at the box's, as a position in clip space and a share of the way from the first
        /// corner to the opposite one.
        /// </summary>
        /// <returns>The lower edge first; the same twice where the part is empty.</returns>
        /// <param name="axis">0 across, 1 up.</param>
        private (Edge Low, Edge High) Side(int axis, int boxStart, int boxLength, int pixels)
        {
            var (fromPixel, toPixel, fromClip, toClip) = (_from[axis], _to[axis], _a.Position[axis], _c.Position[axis]);
            var (low, high) =
                fromPixel <= toPixel
                    ? (new Edge(fromClip, 0), new Edge(toClip, 1))
                    : (new Edge(toClip, 1), new Edge(fromClip, 0));
            var (lowPixel, highPixel) = (float.Min(fromPixel, toPixel), float.Max(fromPixel, toPixel));
            var (boxEnd, w) = (boxStart + boxLength, _a.Position.W);
            if (lowPixel >= boxEnd || highPixel <= boxStart)
                return (low, low);
            if (lowPixel < boxStart)
                low = EdgeAt(boxStart);
            if (highPixel > boxEnd)
                high = EdgeAt(boxEnd);
            return (low, high);

            Edge EdgeAt(int pixel) => new((2f * pixel / pixels - 1) * w, (pixel - fromPixel) / (toPixel - fromPixel));
        }

        private UiVertex At(Edge across, Edge up)
        {
            Span<float> values = stackalloc float[Components];
            for (var k = 0; k < Components; k++)
            {
                values[k] =
                    (_runsAcross & (1 << k)) != 0
                        ? Lerp(Component(_a, k), Component(_d, k), across.Share)
                        : Lerp(Component(_a, k), Component(_b, k), up.Share);
            }
            return new UiVertex(
                new Vector4(across.Clip, up.Clip, _a.Position.Z, _a.Position.W),
                new Vector2(values[0], values[1]),
                _a.Grey,
                new Vector4(values[2], values[3], values[4], values[5])
            );
        }

        /// <summary>Exact at both ends.</summary>
        private static float Lerp(float from, float to, float share) =>
            share == 0 ? from
            : share == 1 ? to
            : from + (to - from) * share;

        private static float Component(in UiVertex vertex, int k) => k < 2 ? vertex.Uv[k] : vertex.Color[k - 2];
    }

    /// <param name="Clip">Its position in clip space.</param>
    /// <param name="Share">Of the way from the rectangle's first corner to the opposite one.</param>
    private readonly record struct Edge(float Clip, float Share);
}
