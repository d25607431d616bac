namespace Vantrel.Entities;

public sealed partial class Matcher<TEntity>
{
    /// <summary>Entities that have every one of <paramref name="indices"/>.</summary>
    public static IMatcher<TEntity> AllOf(params int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        return new Matcher<TEntity>(indices, [], [], null);
    }

    /// <summary>
    /// Entities that match every one of <paramref name="matchers"/>: their all-of indices are merged.
    /// Each given matcher must be a plain all-of matcher, since an any-of or none-of condition could not
    /// be merged without changing its meaning. The first attached component names are kept.
    /// </summary>
    public static IMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers)
    {
        ArgumentNullException.ThrowIfNull(matchers);
        var indices = new List<int>();
        foreach (var matcher in matchers)
        {
            ArgumentNullException.ThrowIfNull(matcher);
            if (matcher.AnyOfIndices.Count != 0 || matcher.NoneOfIndices.Count != 0)
            {
                throw new MatcherException(
                    $"Cannot merge {matcher} into an all-of matcher: only plain all-of matchers can be merged.",
                    "Build the combined matcher from indices, then refine it with NoneOf.");
            }

            indices.AddRange(matcher.AllOfIndices);
        }

        return new Matcher<TEntity>([.. indices], [], [], NamesOf(matchers));
    }

    /// <summary>Entities that have at least one of <paramref name="indices"/>.</summary>
    public static IMatcher<TEntity> AnyOf(params int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        return new Matcher<TEntity>([], indices, [], null);
    }

    /// <summary>
    /// Entities that match at least one of <paramref name="matchers"/>; each of them must be over exactly
    /// one index, so that the union of their indices keeps the meaning.
    /// </summary>
    public static IMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers)
    {
        var indices = SingleIndices(matchers, "any-of");
        return new Matcher<TEntity>([], indices, [], NamesOf(matchers));
    }

    private static int[] SingleIndices(IMatcher<TEntity>[] matchers, string kind)
    {
        ArgumentNullException.ThrowIfNull(matchers);
        var indices = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            var matcher = matchers[i];
            ArgumentNullException.ThrowIfNull(matcher);
            if (matcher.Indices.Count != 1 || matcher.AllOfIndices.Count + matcher.AnyOfIndices.Count != 1)
            {
                throw new MatcherException(
                    $"Cannot merge {matcher} into a {kind} condition: only matchers over exactly one index can be merged.",
                    "Pass the single-component matchers, or build the matcher from indices.");
            }

            indices[i] = matcher.Indices[0];
        }

        return indices;
    }

    private static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher.componentNames is not null)
            {
                return matcher.componentNames;
            }
        }

        return null;
    }
}
