namespace ZunRuntime.Util;

/// <summary>Angles are in degrees, anticlockwise from +X.</summary>
public static class MathUtil
{
    /// <summary>The result is rounded to whole numbers, halves to even.</summary>
    public static Vector2 RotateVectorAtZero(Vector2 rotatingVector, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Scalar.DegToRad);
        var (x, y) = (rotatingVector.X, rotatingVector.Y);
        return Vector2.Round(new(x * cos - y * sin, x * sin + y * cos));
    }

    public static Vector2 RotateVector(Vector2 rotatingVector, float angle, Vector2 pivot) =>
        RotateVectorAtZero(rotatingVector - pivot, angle) + pivot;

    /// <summary>The angle between a vector and a turned copy of it. Vectors of unequal length may answer NaN.</summary>
    public static float GetRotationBetweenVectors(Vector2 origin, Vector2 newPos) =>
        MathF.Acos(Vector2.Dot(origin, newPos) / origin.LengthSquared()) * Scalar.RadToDeg;

    public static float GetAngleForLine(Vector2 start, Vector2 end) =>
        MathF.Atan2(end.Y - start.Y, end.X - start.X) * Scalar.RadToDeg;

    /// <summary>Cuts each part toward zero.</summary>
    public static (int X, int Y) ToVector2Int(this Vector2 vec) => ((int)vec.X, (int)vec.Y);

    public static (int X, int Y) ToVector2IntRound(this Vector2 vec) => Vector2.Round(vec).ToVector2Int();

    /// <summary>Reports a value each frame of scaled time, starting at once and ending on exactly the goal.</summary>
    public static async Task LerpFloat(float fromValue, float toValue, float duration, Action<float> callback)
    {
        await EachFrame(duration, t => callback(Scalar.Lerp(fromValue, toValue, t)));
        callback(toValue);
    }

    /// <inheritdoc cref="LerpFloat"/>
    public static async Task LerpInt(int fromValue, int toValue, float duration, Action<int> callback)
    {
        await EachFrame(duration, t => callback((int)Scalar.Lerp(fromValue, toValue, t)));
        callback(toValue);
    }

    private static async Task EachFrame(float duration, Action<float> report)
    {
        for (var time = 0f; time < duration; await Wait.NextFrame())
        {
            time += Clock.DeltaTime;
            report(time / duration);
        }
    }
}
