namespace ZunRuntime.Util;

/// <summary>Draws items with chances in proportion to their weights, of which one at least must be above 0.</summary>
public class WeightedChoice<T>(IRandom rand)
    where T : notnull
{
    private readonly Bisect _bisect = new();
    private readonly Dictionary<T, int> _weights = [];

    public int NumberOfChoices => _weights.Count;

    public void Add(T item, int weight) => _weights.Add(item, weight);

    public void Add(KeyValuePair<T, int> choice) => Add(choice.Key, choice.Value);

    /// <summary>An item that was never added stays out.</summary>
    public void UpdateWeight(T item, int weight)
    {
        if (_weights.ContainsKey(item))
            _weights[item] = weight;
    }

    /// <summary>The default pair when there is nothing to choose from.</summary>
    public KeyValuePair<T, int> GetChoice()
    {
        if (NumberOfChoices == 0)
            return default;

        var choices = _weights.ToList();
        var total = 0;
        var runningTotals = choices.ConvertAll(choice => total += choice.Value);

        // Rounding can lift the draw to the total itself, which no choice covers.
        var target = int.Max(0, int.Min((int)(rand.Range(0f, 1f) * total), total - 1));
        return choices[_bisect.BisectRight(runningTotals, target)];
    }

    public KeyValuePair<T, int> GetAndRemoveChoice()
    {
        var choice = GetChoice();
        if (NumberOfChoices > 0)
            _weights.Remove(choice.Key);
        return choice;
    }
}
