/*
 * Keeps the context's entity indices by name: AddEntityIndex registers an index under its own Name
 * and GetEntityIndex returns that same object, each throwing an EntityIndexException on a name
 * clash or an unknown name.
 */
namespace Vantrel.Entities;

public partial class Context<TEntity>
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Id" and "id" are two indices.
    /// </summary>
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        ArgumentNullException.ThrowIfNull(entityIndex);
        // On a duplicate name TryAdd changes nothing, so the first index stays registered.
        if (!_entityIndices.TryAdd(entityIndex.Name, entityIndex))
        {
            throw new EntityIndexException(
                $"Cannot add entity index '{entityIndex.Name}' to context '{contextInfo.name}': an index of that name exists.",
                "Give every index of a context its own name.");
        }
    }

    /// <inheritdoc />
    public IEntityIndex GetEntityIndex(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw new EntityIndexException(
                $"Context '{contextInfo.name}' has no entity index named '{name}'.",
                "Add the index with AddEntityIndex before looking it up.");
    }
}
