/*
 * Decides whether an entity belongs to a group by testing its filled slots against three index
 * sets: all-of, any-of and none-of. The private constructor is the single place where these sets
 * are normalised, checked and hashed, and the static factories and both NoneOf overloads go
 * through it. Matching, equality and hashing then read the stored arrays, which stay unchanged
 * after construction. Component names can still be set later, but they affect only the text, so
 * they must stay out of equality and hashing.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Text;

namespace Vantrel.Entities;

/// <summary>
/// The framework's matcher. Build one with <see cref="AllOf(int[])"/> or <see cref="AnyOf(int[])"/>
/// (or their forms over other matchers) and refine it with <see cref="NoneOf(int[])"/>; every
/// refinement returns a new matcher, so a cached matcher is never changed by its users.
/// </summary>
public sealed partial class Matcher<TEntity> : IMatcher<TEntity>
    where TEntity : Entity
{
    private readonly int[] _allOf;
    private readonly int[] _anyOf;
    private readonly int[] _noneOf;
    private readonly int _hash;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        _allOf = Normalize(allOf);
        _anyOf = Normalize(anyOf);
        _noneOf = Normalize(noneOf);
        // A matcher with only none-of indices is refused, and so is one built from empty lists.
        if (_allOf.Length == 0 && _anyOf.Length == 0)
        {
            throw new MatcherException(
                "Cannot build a matcher without all-of or any-of indices.",
                "Name at least one component the entities must have.");
        }

        // The same index may occur in more than one set, so the union is normalised again: all-of
        // [1, 3] with none-of [0, 3] gives [0, 1, 3].
        var indices = Normalize([.. _allOf, .. _anyOf, .. _noneOf]);
        // The read-only wrappers share the arrays instead of copying them, and keep callers from
        // changing values the stored hash depends on.
        Indices = Array.AsReadOnly(indices);
        AllOfIndices = Array.AsReadOnly(_allOf);
        AnyOfIndices = Array.AsReadOnly(_anyOf);
        NoneOfIndices = Array.AsReadOnly(_noneOf);
        this.componentNames = componentNames;
        _hash = HashCode.Combine(Hash(_allOf), Hash(_anyOf), Hash(_noneOf));
    }

    /// <inheritdoc />
    public IReadOnlyList<int> Indices { get; }

    /// <inheritdoc />
    public IReadOnlyList<int> AllOfIndices { get; }

    /// <inheritdoc />
    public IReadOnlyList<int> AnyOfIndices { get; }

    /// <inheritdoc />
    public IReadOnlyList<int> NoneOfIndices { get; }

    /// <inheritdoc />
    public string[]? componentNames { get; set; }

    /// <inheritdoc />
    public bool Matches(TEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        // An empty any-of set means no condition, so its test is skipped rather than failing every
        // entity.
        return entity.HasComponents(_allOf)
            && (_anyOf.Length == 0 || entity.HasAnyComponent(_anyOf))
            && !entity.HasAnyComponent(_noneOf);
    }

    /// <inheritdoc />
    public IMatcher<TEntity> NoneOf(params int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        // Overlap with existing exclusions is harmless, since the constructor sorts and removes
        // duplicates.
        return new Matcher<TEntity>(_allOf, _anyOf, [.. _noneOf, .. indices], componentNames);
    }

    /// <inheritdoc />
    public IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers)
    {
        var indices = SingleIndices(matchers, "none-of");
        // Names already attached here win; otherwise the first names found among the given
        // matchers are used.
        return new Matcher<TEntity>(_allOf, _anyOf, [.. _noneOf, .. indices], componentNames ?? NamesOf(matchers));
    }

    /// <inheritdoc />
    public bool Equals(IMatcher<TEntity>? other)
    {
        if (ReferenceEquals(this, other))
        {
            return true;
        }

        // The hash comparison cheaply rejects most unequal matchers, but another implementation of
        // the interface must compute the same hash to be equal.
        return other is not null
            && other.GetHashCode() == _hash
            && SameIndices(_allOf, other.AllOfIndices)
            && SameIndices(_anyOf, other.AnyOfIndices)
            && SameIndices(_noneOf, other.NoneOfIndices);
    }

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is IMatcher<TEntity> other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => _hash;

    /// <summary>For example <c>AllOf(Enemy, Position).NoneOf(Killed)</c>, with indices when no names are attached.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Append(text, "AllOf", _allOf);
        Append(text, "AnyOf", _anyOf);
        Append(text, "NoneOf", _noneOf);
        return text.ToString();
    }

    private void Append(StringBuilder text, string kind, int[] indices)
    {
        if (indices.Length == 0)
        {
            return;
        }

        // Text already present means an earlier condition was written, so a dot separates them, as
        // in AnyOf(1, 2).NoneOf(4).
        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < indices.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = indices[i];
            var names = componentNames;
            // An index beyond the end of the names prints as a number: with two names, index 5
            // prints "5".
            text.Append(names is not null && (uint)index < (uint)names.Length
                ? names[index]
                : index.ToString(CultureInfo.InvariantCulture));
        }

        text.Append(')');
    }

    private static int[] Normalize(int[] indices)
    {
        foreach (var index in indices)
        {
            if (index < 0)
            {
                throw new MatcherException(
                    $"Cannot build a matcher over the negative index {index.ToString(CultureInfo.InvariantCulture)}.",
                    "Use the component indices of the context's lookup class.");
            }
        }

        // Distinct and ToArray yield a new array, so sorting leaves the caller's array untouched;
        // [5, 2, 5] becomes [2, 5].
        var result = indices.Distinct().ToArray();
        Array.Sort(result);
        return result;
    }

    /// <summary>
    /// The result depends on element order, so equal sets hash alike only because Normalize sorted
    /// them. HashCode is seeded per process, so the value must not be stored between runs.
    /// </summary>
    private static int Hash(int[] indices)
    {
        var hash = new HashCode();
        hash.Add(indices.Length);
        foreach (var index in indices)
        {
            hash.Add(index);
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Compares position by position, which is set equality only while both sides are ascending and
    /// free of duplicates.
    /// </summary>
    private static bool SameIndices(int[] mine, IReadOnlyList<int> theirs)
    {
        if (mine.Length != theirs.Count)
        {
            return false;
        }

        for (var i = 0; i < mine.Length; i++)
        {
            if (mine[i] != theirs[i])
            {
                return false;
            }
        }

        return true;
    }
}
