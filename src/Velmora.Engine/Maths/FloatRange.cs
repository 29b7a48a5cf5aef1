namespace Velmora.Engine.Maths;

/// <summary>A span of numbers to pick from. Write it as one number or as a pair.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float At(float t) => float.Lerp(Min, Max, t);

    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) pair) => new(pair.Min, pair.Max);
}
