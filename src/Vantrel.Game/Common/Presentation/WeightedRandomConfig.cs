using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>A configuration asset of named weights: <see cref="GetRandomIndex"/> draws an index with a chance proportional to its weight.</summary>
public sealed partial class WeightedRandomConfig : IValidatedConfig
{
    public List<Weight> weights = [];

    private int _sum;
    private bool _enabled;

    /// <summary>The sum of the weights, computed when the asset is enabled (at its first draw at the latest).</summary>
    public int Sum
    {
        get
        {
            EnsureEnabled();
            return _sum;
        }
    }

    /// <summary>Sums the weights; call again after changing them.</summary>
    public void OnEnable()
    {
        _sum = 0;
        foreach (var entry in weights)
        {
            _sum += entry.weight;
        }

        _enabled = true;
    }

    /// <summary>The index of the first weight whose running sum exceeds a draw from 0 to the sum minus 1; 0 when no weight is above 0.</summary>
    public int GetRandomIndex(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        EnsureEnabled();
        var draw = random.Range(0, _sum);
        var running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += weights[i].weight;
            if (running > draw)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Weights are whole numbers of at least 0.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        for (var i = 0; i < weights.Count; i++)
        {
            check.AtLeast($"{nameof(weights)}[{i}].{nameof(Weight.weight)}", weights[i].weight, 0);
        }

        OnEnable();
    }

    private void EnsureEnabled()
    {
        if (!_enabled)
        {
            OnEnable();
        }
    }
}
