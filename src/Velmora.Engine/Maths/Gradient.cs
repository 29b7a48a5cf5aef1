namespace Velmora.Engine.Maths;

/// <summary>Colours blended along 0 to 1. The stops are given in ascending order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(1, colors.Length - 1), color))]);

    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (time <= to.Time)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
