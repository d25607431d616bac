using System.Globalization;

namespace Vantrel.Common;

/// <summary>
/// A list of configuration assets, at most one of each class: the default list of the A/B map, or
/// the list merged for a variant. The A/B installer binds each of its assets under its own class.
/// </summary>
public class GameConfiguration : IValidatedConfig
{
    /// <summary>The asset's name (set by the loader from the file name); a merged list bears the name of its variant.</summary>
    public string name = "";

    public List<object> configs = new();

    /// <summary>The first asset of <see cref="configs"/> that is a <typeparamref name="T"/> (its class or a derived one), or null.</summary>
    public T? GetConfig<T>()
        where T : class
    {
        foreach (var config in configs)
        {
            if (config is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Replaces the first asset of <see cref="configs"/> that is a <typeparamref name="T"/> by <paramref name="config"/>, or appends it when there is none.</summary>
    public void SetConfig<T>(T config)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(config);
        var index = configs.FindIndex(c => c is T);
        if (index >= 0)
        {
            configs[index] = config;
        }
        else
        {
            configs.Add(config);
        }
    }

    /// <summary>No two assets share a class: each is bound under its class, and two bindings of one class would be ambiguous.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        for (var i = 0; i < configs.Count; i++)
        {
            var type = configs[i].GetType();
            var first = configs.FindIndex(c => c.GetType() == type);
            if (first < i)
            {
                check.Fail(
                    string.Create(CultureInfo.InvariantCulture, $"{nameof(configs)}[{i}]"),
                    string.Create(CultureInfo.InvariantCulture, $"is a second {type.Name} (configs[{first}] is one already); the list holds one asset of each class"));
            }
        }
    }
}
