namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>How the shots of one volley are spread.</summary>
public static class Fan
{
    /// <summary>Degrees off the centre for one of evenly spread shots. A lone shot flies along the centre.</summary>
    public static float AngleOf(int shot, int count, float width) =>
        count > 1 ? width * shot / (count - 1) - width / 2 : 0;

    /// <summary>Turns a direction clockwise, as seen from above.</summary>
    public static Vector3 Turn(Vector3 direction, float degrees) =>
        Quaternion.AngleAxis(degrees, Vector3.Up) * direction;
}
