using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Entities;

/// <summary>
/// Which entities belong to a group: all of <see cref="AllOfIndices"/>, at least one of
/// <see cref="AnyOfIndices"/> (when there are any) and none of <see cref="NoneOfIndices"/>.
/// Matchers are immutable apart from <see cref="componentNames"/>, which only affects their text;
/// two matchers over the same index sets are equal and hash alike, so a context keeps one group
/// per distinct matcher.
/// </summary>
public interface IMatcher<TEntity> : IEquatable<IMatcher<TEntity>>
    where TEntity : Entity
{
    /// <summary>Every index the matcher looks at, ascending and without duplicates.</summary>
    IReadOnlyList<int> Indices { get; }

    /// <summary>The indices an entity must all have, ascending.</summary>
    IReadOnlyList<int> AllOfIndices { get; }

    /// <summary>The indices of which an entity must have at least one, ascending; empty means no such condition.</summary>
    IReadOnlyList<int> AnyOfIndices { get; }

    /// <summary>The indices an entity must have none of, ascending.</summary>
    IReadOnlyList<int> NoneOfIndices { get; }

    /// <summary>Names by slot, used only by <c>ToString</c>; null prints indices.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    string[]? componentNames { get; set; }

    /// <summary>Whether <paramref name="entity"/> satisfies every condition. Allocates nothing.</summary>
    bool Matches(TEntity entity);

    /// <summary>A new matcher: this one, also excluding entities that have any of <paramref name="indices"/>.</summary>
    IMatcher<TEntity> NoneOf(params int[] indices);

    /// <summary>
    /// A new matcher: this one, also excluding entities that match any of <paramref name="matchers"/>;
    /// each of them must be over exactly one index.
    /// </summary>
    IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}
