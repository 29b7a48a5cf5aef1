namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    /// <summary>A roll that succeeds <paramref name="successPer"/> times in a hundred.</summary>
    public static bool JudgeExe(float successPer) => successPer != 0 && successPer >= Rng.Range(0f, 100f);

    /// <summary>An index drawn in proportion to its weight, or -1 when no weight is above 0.</summary>
    public static int GetRandomIndexByWeight(IReadOnlyList<int>? weights) =>
        PickByWeight(weights, total => Rng.Range(0, total) + 1);

    /// <inheritdoc cref="GetRandomIndexByWeight(IReadOnlyList{int})"/>
    public static int GetRandomIndexByWeight(IReadOnlyList<float>? weights) =>
        PickByWeight(weights, total => Rng.Range(0f, total));

    private static int PickByWeight<T>(IReadOnlyList<T>? weights, Func<T, T> drawUpTo)
        where T : INumber<T>
    {
        weights ??= [];
        var total = weights.Where(weight => weight > T.Zero).Aggregate(T.Zero, (sum, weight) => sum + weight);
        if (total == T.Zero)
            return -1;

        var draw = drawUpTo(total);
        var reached = T.Zero;
        var picked = -1;
        for (var i = 0; i < weights.Count && (picked < 0 || reached < draw); i++)
        {
            if (weights[i] > T.Zero)
            {
                reached += weights[i];
                picked = i;
            }
        }
        return picked;
    }
}
