using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>A configuration asset of sprites by id, in order.</summary>
public sealed partial class SpriteDictionary
{
    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    public List<Entry> _list = [];

    /// <summary>The sprite of the first entry whose id is exactly <paramref name="id"/>; none if there is no such entry.</summary>
    public Sprite? GetById(string id)
    {
        foreach (var entry in _list)
        {
            if (string.Equals(entry.id, id, StringComparison.Ordinal))
            {
                return entry.sprite;
            }
        }

        return null;
    }
}
