namespace Velmora.Testing;

public static class Near
{
    /// <summary>Fails unless two points lie within a distance of each other.</summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected}, but found {actual}.");
    }
}
