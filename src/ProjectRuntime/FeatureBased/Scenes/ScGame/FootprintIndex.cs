using System.Numerics;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>
/// Numbered extents on the canvas, each round a few footprints, filed by the columns and the rows of a grid that it
/// spans, so that those a footprint may meet are found without looking at the others. It finds more than meet, never
/// fewer: a footprint covers every rectangle inside an extent that it leaves out by an area of exactly 0, and overlaps
/// none of them. It gives them in the order of their numbers, so that a sum over them adds the same terms, in the same
/// order, as a sum over all, less zeros, and comes to the same bits.
/// </summary>
/// <remarks>
/// Asked a few dozen times for each choice of a spot, with a few extents placed anew between choices, so each column
/// and row holds one bit for each number: a query ORs the bits of the columns and of the rows that it spans and ANDs
/// the two. The grid is laid over the extents when it is first asked after numbers are added; an extent placed later
/// beyond it is filed in its edge lines, which hold all that lies past them.
/// </remarks>
public sealed class FootprintIndex
{
    /// <summary>Columns, and rows, into which the grid divides the span of the extents.</summary>
    private const int Lines = 32;

    /// <summary>
    /// Canvas units beyond which a coordinate is not trusted: between rectangles out there a width or a height may
    /// overflow, and a zero width times an infinite height is not zero. An extent with one is met everywhere.
    /// </summary>
    private const float Farthest = 1e18f;

    private readonly List<Extent> _extents = [];
    private ulong[] _columns = [];
    private ulong[] _rows = [];
    private ulong[] _everywhere = [];
    private int _words;
    private bool _isFiled;
    private float _left;
    private float _bottom;
    private float _columnWidth;
    private float _rowHeight;

    public int Count => _extents.Count;

    public void Clear()
    {
        _extents.Clear();
        _isFiled = false;
    }

    /// <summary>The next number, which no footprint meets until it is placed.</summary>
    public int Add()
    {
        _extents.Add(Extent.Nowhere);
        _isFiled = false;
        return _extents.Count - 1;
    }

    /// <summary>Places a number's extent: the least upright box round all of <paramref name="covers"/>.</summary>
    public void Place(int number, params ReadOnlySpan<Rect> covers)
    {
        var extent = Extent.Of(covers[0]);
        foreach (var cover in covers[1..])
            extent = extent.With(Extent.Of(cover));
        Refile(number, extent);
    }

    /// <summary>Places a number where every footprint may meet it.</summary>
    public void PlaceEverywhere(int number) => Refile(number, Extent.Everywhere);

    /// <summary>
    /// Puts into <paramref name="into"/>, in rising order, the numbers of every extent that
    /// <paramref name="footprint"/> may meet; all that are placed, for a footprint whose coordinates are not trusted.
    /// </summary>
    public void Near(Rect footprint, List<int> into)
    {
        into.Clear();
        var probe = Extent.Of(footprint);
        if (probe.Kind == Reach.Everywhere)
        {
            for (var number = 0; number < _extents.Count; number++)
            {
                if (_extents[number].Kind != Reach.Nowhere)
                    into.Add(number);
            }
            return;
        }

        FileIfNeeded();
        var (firstColumn, lastColumn) = (Column(probe.XMin), Column(probe.XMax));
        var (firstRow, lastRow) = (Row(probe.YMin), Row(probe.YMax));
        for (var word = 0; word < _words; word++)
        {
            var bits =
                (Spanned(_columns, firstColumn, lastColumn, word) & Spanned(_rows, firstRow, lastRow, word))
                | _everywhere[word];
            for (; bits != 0; bits &= bits - 1)
                into.Add(word * 64 + BitOperations.TrailingZeroCount(bits));
        }
    }

    private void Refile(int number, Extent extent)
    {
        if (_isFiled)
        {
            Mark(number, _extents[number], isIn: false);
            Mark(number, extent, isIn: true);
        }
        _extents[number] = extent;
    }

    /// <summary>The bits of one word of the lines from <paramref name="first"/> to <paramref name="last"/>, together.</summary>
    private ulong Spanned(ulong[] lines, int first, int last, int word)
    {
        var bits = 0ul;
        for (var line = first; line <= last; line++)
            bits |= lines[line * _words + word];
        return bits;
    }

    /// <summary>Lays the grid over the extents filed, and marks each in the lines that it spans.</summary>
    private void FileIfNeeded()
    {
        if (_isFiled)
            return;

        LayOutGrid();
        _words = (_extents.Count + 63) / 64;
        _columns = Cleared(_columns, Lines * _words);
        _rows = Cleared(_rows, Lines * _words);
        _everywhere = Cleared(_everywhere, _words);
        for (var number = 0; number < _extents.Count; number++)
            Mark(number, _extents[number], isIn: true);
        _isFiled = true;
    }

    /// <summary>Sets or clears a number's bit in the lines that its extent spans.</summary>
    private void Mark(int number, Extent extent, bool isIn)
    {
        if (extent.Kind == Reach.Nowhere)
            return;

        var (word, bit) = (number / 64, 1ul << (number % 64));
        if (extent.Kind == Reach.Everywhere)
        {
            Mark(ref _everywhere[word], bit, isIn);
            return;
        }
        for (var column = Column(extent.XMin); column <= Column(extent.XMax); column++)
            Mark(ref _columns[column * _words + word], bit, isIn);
        for (var row = Row(extent.YMin); row <= Row(extent.YMax); row++)
            Mark(ref _rows[row * _words + word], bit, isIn);
    }

    private static void Mark(ref ulong bits, ulong bit, bool isIn) => bits = isIn ? bits | bit : bits & ~bit;

    /// <summary>Divides the span of the trusted extents into <see cref="Lines"/> columns and rows.</summary>
    private void LayOutGrid()
    {
        var (left, bottom, right, top) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var extent in _extents)
        {
            if (extent.Kind != Reach.Bounded)
                continue;
            (left, bottom) = (float.Min(left, extent.XMin), float.Min(bottom, extent.YMin));
            (right, top) = (float.Max(right, extent.XMax), float.Max(top, extent.YMax));
        }
        (_left, _bottom) = (left, bottom);
        (_columnWidth, _rowHeight) = (LineWidth(left, right), LineWidth(bottom, top));
    }

    /// <summary>One for extents of no span, or of one too narrow to divide.</summary>
    private static float LineWidth(float low, float high)
    {
        var width = (high - low) / Lines;
        return width > 0 ? width : 1;
    }

    // Both rise with the coordinate, never fall: a point in two extents lies in a line that both span.
    private int Column(float x) => Line((x - _left) / _columnWidth);

    private int Row(float y) => Line((y - _bottom) / _rowHeight);

    private static int Line(float place) =>
        place <= 0 ? 0
        : place >= Lines - 1 ? Lines - 1
        : (int)place;

    private static ulong[] Cleared(ulong[] words, int length)
    {
        if (words.Length < length)
            return new ulong[length];
        Array.Clear(words, 0, length);
        return words;
    }

    private enum Reach
    {
        Bounded,
        Everywhere,
        Nowhere,
    }

    /// <summary>
    /// Bounds that hold a rectangle's edges exactly as its overlap is worked out from them, so that a footprint that
    /// keeps to one side of them covers it by nothing.
    /// </summary>
    private readonly record struct Extent(float XMin, float YMin, float XMax, float YMax, Reach Kind)
    {
        public static readonly Extent Everywhere = new(0, 0, 0, 0, Reach.Everywhere);
        public static readonly Extent Nowhere = new(0, 0, 0, 0, Reach.Nowhere);

        /// <summary>Round the rectangle's edges, which way round it is.</summary>
        public static Extent Of(Rect rect) =>
            IsTrusted(rect.XMin) && IsTrusted(rect.YMin) && IsTrusted(rect.XMax) && IsTrusted(rect.YMax)
                ? new(
                    float.Min(rect.XMin, rect.XMax),
                    float.Min(rect.YMin, rect.YMax),
                    float.Max(rect.XMin, rect.XMax),
                    float.Max(rect.YMin, rect.YMax),
                    Reach.Bounded
                )
                : Everywhere;

        /// <summary>Round both; each of them is bounded or everywhere.</summary>
        public Extent With(Extent other) =>
            Kind == Reach.Everywhere || other.Kind == Reach.Everywhere
                ? Everywhere
                : new(
                    float.Min(XMin, other.XMin),
                    float.Min(YMin, other.YMin),
                    float.Max(XMax, other.XMax),
                    float.Max(YMax, other.YMax),
                    Reach.Bounded
                );

        /// <summary>False for NaN, which no comparison holds for.</summary>
        private static bool IsTrusted(float coordinate) => coordinate is >= -Farthest and <= Farthest;
    }
}
