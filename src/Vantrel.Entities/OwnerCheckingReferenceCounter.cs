namespace Vantrel.Entities;

/// <summary>
/// Reference counting with one record per owner: retaining twice with one owner, or releasing with an
/// owner that holds nothing, is an <see cref="EntityRetainException"/>. After the first few owners
/// the record array has grown to its working size, so retain and release allocate nothing.
/// </summary>
public sealed class OwnerCheckingReferenceCounter : IReferenceCounter
{
    /// <summary>A cached factory to hand to a context: one counter per entity.</summary>
    public static readonly Func<Entity, IReferenceCounter> Factory = entity => new OwnerCheckingReferenceCounter(entity);

    private readonly Entity _entity;
    private object[] _owners = [];
    private int _count;

    /// <summary>Builds the counter of <paramref name="entity"/>, which it names in its errors.</summary>
    public OwnerCheckingReferenceCounter(Entity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        _entity = entity;
    }

    /// <inheritdoc />
    public int RetainCount => _count;

    /// <inheritdoc />
    public bool IsRetainedBy(object owner) => IndexOf(owner) >= 0;

    /// <inheritdoc />
    public void Retain(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (IndexOf(owner) >= 0)
        {
            throw new EntityRetainException(
                _entity,
                owner,
                $"Cannot retain {_entity}: it is already retained by {owner}.",
                "An owner retains an entity once and releases it once.");
        }

        if (_count == _owners.Length)
        {
            Array.Resize(ref _owners, Math.Max(4, _owners.Length * 2));
        }

        _owners[_count++] = owner;
    }

    /// <inheritdoc />
    public void Release(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var index = IndexOf(owner);
        if (index < 0)
        {
            throw new EntityRetainException(
                _entity,
                owner,
                $"Cannot release {_entity}: it is not retained by {owner}.",
                "Only an owner that retained the entity can release it.");
        }

        // Keep the remaining owners in their order of retaining, which makes the record readable.
        _count--;
        Array.Copy(_owners, index + 1, _owners, index, _count - index);
        _owners[_count] = null!;
    }

    private int IndexOf(object owner)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_owners[i], owner))
            {
                return i;
            }
        }

        return -1;
    }
}
