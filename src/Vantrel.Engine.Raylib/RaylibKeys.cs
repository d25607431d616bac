using Raylib_cs;

namespace Vantrel.Engine.Raylib;

/// <summary>The Raylib key of each engine key, matched by name once (digits are named in words there).</summary>
internal static class RaylibKeys
{
    private static readonly string[] _digitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Pairs of engine and Raylib keys for every engine key Raylib knows.</summary>
    public static (Key Key, KeyboardKey Raylib)[] All { get; } = Build();

    private static readonly Dictionary<KeyboardKey, Key> _byRaylibKey = All.ToDictionary(static p => p.Raylib, static p => p.Key);

    /// <summary>The engine key of a Raylib key, when the engine has one.</summary>
    public static bool TryGetKey(KeyboardKey raylibKey, out Key key) => _byRaylibKey.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }

            var name = key.ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal))
            {
                name = _digitNames[name[^1] - '0'];
            }

            if (Enum.TryParse<KeyboardKey>(name, out var raylibKey))
            {
                pairs.Add((key, raylibKey));
            }
        }

        return [.. pairs];
    }
}
