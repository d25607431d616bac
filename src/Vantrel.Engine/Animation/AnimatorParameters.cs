namespace Vantrel.Engine.Animation;

/// <summary>
/// The parameter values of one animator, declared by its graph with their defaults. Lookups
/// go by name hash and allocate nothing.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, int> _index = [];
    private readonly List<Entry> _entries = [];
    private HashSet<int>? _warned;

    public int Count => _entries.Count;

    public void Declare(AnimatorParameterDefinition definition)
    {
        if (_index.ContainsKey(definition.Hash))
        {
            return;
        }

        _index.Add(definition.Hash, _entries.Count);
        _entries.Add(new Entry(definition));
    }

    public void Clear()
    {
        _index.Clear();
        _entries.Clear();
        _warned = null;
    }

    /// <summary>Sets every parameter back to its declared default and clears the triggers.</summary>
    public void ResetToDefaults()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = new Entry(_entries[i].Definition);
        }
    }

    public bool TryGet(int hash, AnimatorParameterType type, out float number)
    {
        if (_index.TryGetValue(hash, out var at) && _entries[at].Definition.Type == type)
        {
            number = _entries[at].Value;
            return true;
        }

        number = 0f;
        return false;
    }

    public int ReadInt(int hash) => _index.TryGetValue(hash, out var at) && _entries[at].Definition.Type == AnimatorParameterType.Int ? _entries[at].IntValue : 0;

    /// <summary>Writes a value; a missing parameter or one of another kind is reported once, with <paramref name="context"/>.</summary>
    public void Set(int hash, AnimatorParameterType type, float value, int intValue, object context)
    {
        if (!_index.TryGetValue(hash, out var at) || _entries[at].Definition.Type != type)
        {
            _warned ??= [];
            if (_warned.Add(hash))
            {
                Log.Warning($"The animator has no {type} parameter with hash {hash}; the value is ignored.", context);
            }

            return;
        }

        _entries[at] = _entries[at] with { Value = value, IntValue = intValue };
    }

    /// <summary>Clears a trigger after a transition that tested it fired.</summary>
    public void Consume(int hash)
    {
        if (_index.TryGetValue(hash, out var at) && _entries[at].Definition.Type == AnimatorParameterType.Trigger)
        {
            _entries[at] = _entries[at] with { Value = 0f };
        }
    }

    /// <summary>Whether the parameter satisfies <paramref name="condition"/>; a missing parameter never does.</summary>
    public bool Holds(in LinkCondition condition)
    {
        if (!_index.TryGetValue(condition.ParameterHash, out var at))
        {
            return false;
        }

        var entry = _entries[at];
        var number = entry.Definition.Type == AnimatorParameterType.Int ? entry.IntValue : entry.Value;
        return condition.Mode switch
        {
            ConditionTest.IsSet => number != 0f,
            ConditionTest.IsClear => number == 0f,
            ConditionTest.Above => number > condition.Threshold,
            ConditionTest.Below => number < condition.Threshold,
            ConditionTest.EqualTo => number == condition.Threshold,
            ConditionTest.NotEqualTo => number != condition.Threshold,
            _ => false,
        };
    }

    private readonly record struct Entry(AnimatorParameterDefinition Definition, float Value, int IntValue)
    {
        public Entry(AnimatorParameterDefinition definition)
            : this(definition, definition.DefaultValue, (int)definition.DefaultValue)
        {
        }
    }
}
