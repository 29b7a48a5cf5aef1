namespace Velmora.Desktop.Graphics;

/// <summary>What a frame handed to the graphics driver: a count, so the same on every machine.</summary>
public readonly record struct Submitted(int Triangles, int DrawCalls)
{
    [ThreadStatic]
    private static Submitted s_sinceReset;

    /// <summary>Since the current frame began on this thread.</summary>
    internal static Submitted SoFar => s_sinceReset;

    internal static void Reset() => s_sinceReset = default;

    public static Submitted operator +(Submitted a, Submitted b) =>
        new(a.Triangles + b.Triangles, a.DrawCalls + b.DrawCalls);

    internal static void Count(int triangles) =>
        s_sinceReset = new Submitted(s_sinceReset.Triangles + triangles, s_sinceReset.DrawCalls + 1);
}
