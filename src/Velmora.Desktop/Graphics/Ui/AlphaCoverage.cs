using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>A run of a picture's columns, in its own 0..1 from the left.</summary>
internal readonly record struct CoverageRun(float Left, float Right);

/// <summary>Rows of a picture, in its own 0..1 from the bottom, and the runs of columns in which they may show ink.</summary>
internal sealed record CoverageBand(float Bottom, float Top, CoverageRun[] Runs);

/// <summary>A part of a quad, as shares of its height from the bottom edge and of its width from the left one.</summary>
internal readonly record struct QuadPart(float Bottom, float Top, float Left, float Right);

/// <summary>
/// Where a picture may colour what it is drawn over: in bands of its rows, the runs of its columns that filtering can
/// bring any ink from. Drawn anywhere else, a pixel samples only clear texels, and those leave what lies under them
/// as it was; a software rasteriser still pays for blending every such pixel, so they are better not drawn at all.
/// Everything is in the picture's own 0..1, as its region's coordinates reach it.
/// </summary>
internal sealed class AlphaCoverage
{
    /// <summary>Texel rows in a band: fewer cut closer around the ink, but make more quads.</summary>
    private const int BandRows = 16;

    /// <summary>In texels. A narrower clear gap is drawn across, as its quads would cost more than its pixels.</summary>
    private const int NarrowestGap = 12;

    /// <summary>In texels, added on either side of a run, lest the rounding of a pixel's place leave out any ink.</summary>
    private const float Slack = 0.25f;

    private readonly CoverageBand[] _bands;
    private readonly bool _repeats;

    private AlphaCoverage(CoverageBand[] bands, bool repeats, int texels) =>
        (_bands, _repeats, Texels) = (bands, repeats, texels);

    /// <summary>Ink that may lie anywhere, so that a quad is cut only where it changes how it is drawn.</summary>
    public static AlphaCoverage Anywhere { get; } = new([new CoverageBand(0, 1, [new CoverageRun(-1, 2)])], false, 0);

    /// <summary>In the whole picture.</summary>
    public int Texels { get; }

    /// <param name="rgba">The picture's rows from the top, its colours multiplied by their opacity.</param>
    /// <param name="isAlone">
    /// Whether its region spans the outer edges of its pixels, as a texture of its own does; a packed one spans their
    /// centres.
    /// </param>
    /// <param name="repeats">Whether filtering wraps around its edges.</param>
    public static AlphaCoverage Find(
        ReadOnlySpan<byte> rgba,
        int width,
        int height,
        int rowBytes,
        bool isAlone,
        bool repeats
    )
    {
        var coveredRows = new bool[height];
        for (var row = 0; row < height; row++)
            coveredRows[row] = HasCoverage(rgba.Slice(row * rowBytes, width * 4));

        var bands = new List<CoverageBand>();
        var columns = new bool[width];
        var runs = new List<(int First, int Last)>();
        List<(int First, int Last)>? last = null;
        for (var first = 0; first < height; first += BandRows)
        {
            var end = int.Min(first + BandRows, height);
            FindColumns(rgba, coveredRows, rowBytes, first, end, repeats, columns);
            runs.Clear();
            FindRuns(columns, runs);
            var (bottom, top) = (RowEdge(end, height, isAlone), RowEdge(first, height, isAlone));
            if (last is not null && runs.SequenceEqual(last))
                bands[^1] = bands[^1] with { Bottom = bottom };
            else
            {
                bands.Add(new CoverageBand(bottom, top, [.. runs.Select(run => ToRun(run, width, isAlone))]));
                last = [.. runs];
            }
        }
        bands.Reverse();
        return new AlphaCoverage([.. bands], repeats, width * height);
    }

    private static bool HasCoverage(ReadOnlySpan<byte> rgba)
    {
        for (var alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            if (rgba[alpha] != 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The columns with ink in any row that a sample in the band can reach: filtering between two rows reaches one
    /// past its last, and one before its first is taken too, for where the sides are clamped or wrap.
    /// </summary>
    private static void FindColumns(
        ReadOnlySpan<byte> rgba,
        bool[] coveredRows,
        int rowBytes,
        int first,
        int end,
        bool repeats,
        bool[] columns
    )
    {
        Array.Clear(columns);
        var height = coveredRows.Length;
        for (var reached = first - 1; reached <= end; reached++)
        {
            var row = repeats ? (reached % height + height) % height : int.Clamp(reached, 0, height - 1);
            if (!coveredRows[row])
                continue;
            var pixels = rgba.Slice(row * rowBytes, columns.Length * 4);
            for (var column = 0; column < columns.Length; column++)
                columns[column] |= pixels[column * 4 + 3] != 0;
        }
    }

    /// <summary>Runs of inked columns, first to last, with narrow gaps drawn across.</summary>
    private static void FindRuns(bool[] columns, List<(int First, int Last)> runs)
    {
        for (var column = 0; column < columns.Length; column++)
        {
            if (!columns[column])
                continue;
            if (runs.Count > 0 && column - runs[^1].Last <= NarrowestGap)
                runs[^1] = (runs[^1].First, column);
            else
                runs.Add((column, column));
        }
    }

    /// <summary>
    /// Where filtering first reaches the row from below, for the band that begins there; the edges of the picture
    /// take in all beyond them.
    /// </summary>
    private static float RowEdge(int row, int height, bool isAlone) =>
        row == 0 ? 1
        : row == height ? 0
        : isAlone ? 1 - (row + 0.5f) / height
        : 1 - (float)row / (height - 1);

    /// <summary>Where a sample is filtered from any of the run's columns, as it is from the one before its first.</summary>
    private static CoverageRun ToRun((int First, int Last) run, int width, bool isAlone) =>
        isAlone
            ? new CoverageRun((run.First - 0.5f - Slack) / width, (run.Last + 1.5f + Slack) / width)
            : new CoverageRun((run.First - 1 - Slack) / (width - 1), (run.Last + 1 + Slack) / (width - 1));

    /// <summary>
    /// The parts of a quad of this picture that may show ink, between two shares of its height: each band across,
    /// or, with <paramref name="cutsColumns"/>, each of its runs, once for every repeat of the picture that the quad
    /// spans. Parts meet exactly where they touch, and bands that meet across make one part.
    /// </summary>
    /// <param name="uv">The quad's bottom left and top right, with its rows along its bottom and top edges.</param>
    public void Cut((Vector2 Min, Vector2 Max) uv, float from, float to, bool cutsColumns, List<QuadPart> parts)
    {
        var (min, max) = uv;
        var across = default(QuadPart?);
        foreach (var band in _bands)
        {
            var (bottom, top) = (
                float.Max(from, Share(band.Bottom, min.Y, max.Y)),
                float.Min(to, Share(band.Top, min.Y, max.Y))
            );
            if (bottom >= top || band.Runs.Length == 0)
                continue;
            if (cutsColumns)
                AddRuns(band.Runs, (bottom, top), (min.X, max.X), parts);
            else if (across is { } joined && joined.Top == bottom)
                across = joined with { Top = top };
            else
            {
                if (across is { } done)
                    parts.Add(done);
                across = new QuadPart(bottom, top, 0, 1);
            }
        }
        if (across is { } last)
            parts.Add(last);
    }

    private void AddRuns(
        CoverageRun[] runs,
        (float Bottom, float Top) rows,
        (float Left, float Right) u,
        List<QuadPart> parts
    )
    {
        var (low, high) = (float.Min(u.Left, u.Right), float.Max(u.Left, u.Right));
        var (firstRepeat, lastRepeat) = _repeats ? ((int)MathF.Floor(low) - 1, (int)MathF.Floor(high) + 1) : (0, 0);
        var start = parts.Count;
        for (var repeat = firstRepeat; repeat <= lastRepeat; repeat++)
        {
            foreach (var run in runs)
            {
                var (left, right) = (
                    Share(repeat + run.Left, u.Left, u.Right),
                    Share(repeat + run.Right, u.Left, u.Right)
                );
                (left, right) = (float.Max(float.Min(left, right), 0), float.Min(float.Max(left, right), 1));
                if (left < right)
                    parts.Add(new QuadPart(rows.Bottom, rows.Top, left, right));
            }
        }

        // Runs of neighbouring repeats may overlap where the picture's ink reaches both its sides.
        var added = CollectionsMarshal.AsSpan(parts)[start..];
        added.Sort((a, b) => a.Left.CompareTo(b.Left));
        var kept = start;
        for (var i = start; i < parts.Count; i++)
        {
            if (kept > start && parts[i].Left <= parts[kept - 1].Right)
                parts[kept - 1] = parts[kept - 1] with { Right = float.Max(parts[kept - 1].Right, parts[i].Right) };
            else
                parts[kept++] = parts[i];
        }
        parts.RemoveRange(kept, parts.Count - kept);
    }

    /// <summary>How far a coordinate lies from one end to the other, clamped to them.</summary>
    private static float Share(float value, float from, float to) => float.Clamp((value - from) / (to - from), 0, 1);
}
