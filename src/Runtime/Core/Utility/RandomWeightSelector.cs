namespace VorlanEngine;

/// <summary>Picks values with chances in proportion to their weights, whose sum must fit an int.</summary>
public class RandomWeightSelector : IMemory
{
    private readonly List<RandomWeight> _randomWeights = [];
    private int _totalWeight;

    public int ItemCount => _randomWeights.Count;

    public void Add(int weight, int value)
    {
        if (weight <= 0)
            throw new ArgumentException("Weight must be greater than zero.");

        _totalWeight = checked(_totalWeight + weight);
        _randomWeights.Add(new(value, weight, _totalWeight));
    }

    public int SelectOne() => _randomWeights[DrawIndex()].Value;

    /// <summary>Picks a value and removes its entry.</summary>
    public int SelectUnique()
    {
        var index = DrawIndex();
        var (value, weight, _) = _randomWeights[index];
        _randomWeights.RemoveAt(index);
        _totalWeight -= weight;
        for (var i = index; i < _randomWeights.Count; i++)
            _randomWeights[i] = _randomWeights[i] with { TotalWeight = _randomWeights[i].TotalWeight - weight };
        return value;
    }

    public void Clear()
    {
        _randomWeights.Clear();
        _totalWeight = 0;
    }

    private int DrawIndex()
    {
        if (ItemCount == 0)
            throw new InvalidOperationException("No items available to select.");

        var draw = Utility.Random.GetRandom(_totalWeight);
        var (low, high) = (0, ItemCount - 1);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (draw < _randomWeights[middle].TotalWeight)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
