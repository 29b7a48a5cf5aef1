namespace Velmora.Testing;

public static class Near
{
    /// <summary>Fails unless two points lie within a distance of each other.</summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected}, but found {actual}.");
    }

    /// <summary>The same for points of a canvas or the screen.</summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.1f) =>
        Equal(expected.WithZ(0), actual.WithZ(0), tolerance);
}
