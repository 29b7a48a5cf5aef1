namespace ProjectRuntime.Core.Solvane;

/// <summary>Curves over a time x from 0 to 1. None clamps x.</summary>
public static class EasingUtils
{
    public static float EaseInBack(float x, float overshoot) => (overshoot + 1) * x * x * x - overshoot * x * x;

    public static float EaseOutBack(float x, float overshoot) => 1 - EaseInBack(1 - x, overshoot);

    /// <summary>One hop: 0 at both ends, and the full height halfway.</summary>
    public static float Arc(float x, float height) => 4 * height * x * (1 - x);

    /// <summary>Four hops, each lower than the last.</summary>
    public static float Bounce(float x, float height) =>
        x switch
        {
            < 0.5f => Arc(x * 2, height),
            < 0.75f => Arc((x - 0.5f) * 4, height * 0.4f),
            < 0.875f => Arc((x - 0.75f) * 8, height * 0.1f),
            _ => Arc((x - 0.875f) * 8, height * 0.02f),
        };

    public static float EaseInQuad(float x) => x * x;

    public static float EaseOutQuad(float x) => 1 - EaseInQuad(1 - x);

    public static float EaseInQuart(float x) => MathF.Pow(x, 4);

    public static float EaseOutQuart(float x) => 1 - EaseInQuart(1 - x);

    public static float EaseIn6(float x) => MathF.Pow(x, 6);

    public static float EaseOut6(float x) => 1 - EaseIn6(1 - x);
}
