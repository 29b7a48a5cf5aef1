/*
 * Shapes a tween's progress: only the inward curves have formulas of their own, and the outward
 * and two-way ones are derived from them, so changing an inward curve changes its whole family.
 */
namespace Velmora.Engine.Tweens;

public enum Ease
{
    /// <summary>
    /// Has no arm in Evaluate: like an unlisted value, such as a defaulted 0, it returns t
    /// unchanged.
    /// </summary>
    Linear = 1,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    /// <summary>The share of the way covered at <paramref name="t"/>, which runs from 0 to 1.</summary>
    public static float Evaluate(this Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutQuart => Out(Ease.InQuart, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutQuart => InOut(Ease.InQuart, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            _ => t,
        };

    /// <summary>
    /// Turns the inward curve half round: OutQuad at 0.25 gives 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Ease inward, float t) => 1 - inward.Evaluate(1 - t);

    /// <summary>
    /// Each half runs a full curve at half height, meeting at 0.5: InOutQuad at 0.75 gives (1 +
    /// 0.75) / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease inward, float t) =>
        t < 0.5f ? inward.Evaluate(2 * t) / 2 : (1 + Out(inward, 2 * t - 1)) / 2;
}
