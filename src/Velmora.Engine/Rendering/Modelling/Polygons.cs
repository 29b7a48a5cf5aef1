/*
 * Shrinks outlines and cuts them into triangles. Both methods treat the corners as a closed loop
 * and first sum cross products to learn which way it runs, so that inwards and convex mean the
 * same for either winding.
 */
namespace Velmora.Engine.Rendering.Modelling;

/// <summary>Plane geometry behind the solids. An outline may be concave and may run either way round.</summary>
internal static class Polygons
{
    /// <summary>Moves every edge of an outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        // Twice the signed area gives 1 for anticlockwise and -1 for clockwise, which flips the
        // left-hand normal in Inward to point inside.
        var turn = MathF.Sign(outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum());
        return [.. outline.Select((point, i) => point + Mitre(i) * distance)];

        Vector2 Inward(int edge)
        {
            var along = Vector2.Normalize(outline[(edge + 1) % outline.Length] - outline[edge]);
            return new Vector2(-along.Y, along.X) * turn;
        }

        Vector2 Mitre(int corner)
        {
            var (before, after) = (Inward((corner + outline.Length - 1) % outline.Length), Inward(corner));
            // A square corner moves by (1, 1) times the distance, so both edges shift by exactly
            // that; the 0.3 floor stops very sharp corners shooting far away.
            return (before + after) / MathF.Max(0.3f, 1 + Vector2.Dot(before, after));
        }
    }

    /// <summary>Cuts a flat outline into triangles that keep its winding, by clipping ears.</summary>
    public static IEnumerable<Vector3[]> Triangulate(IEnumerable<Vector3> outline)
    {
        var left = outline.ToList();
        var normal = left.Select((point, i) => Vector3.Cross(point, left[(i + 1) % left.Count])).Aggregate(Vector3.Add);
        while (left.Count >= 3)
        {
            // With no ear found this falls back to corner 0, so the loop still ends: n corners
            // give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        Vector3[] CornerAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        float Side(Vector3 from, Vector3 to, Vector3 point) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal);

        // An ear is convex and holds no other corner, even on its border; corners equal in
        // position to its own are ignored.
        bool IsEar(int i) =>
            CornerAt(i) is [var a, var b, var c]
            && Side(a, b, c) > 0
            && !left.Except([a, b, c])
                .Any(point => Side(a, b, point) >= 0 && Side(b, c, point) >= 0 && Side(c, a, point) >= 0);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
