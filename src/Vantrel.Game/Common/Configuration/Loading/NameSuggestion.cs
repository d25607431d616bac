using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Finds the known name closest to a misspelt one, for the hints of load problems.</summary>
internal static class NameSuggestion
{
    /// <summary>" (did you mean 'x'?)" for the closest candidate at most two edits away (ignoring case), else "".</summary>
    public static string For(string name, IEnumerable<string> candidates)
    {
        string? best = null;
        var bestDistance = 3;
        foreach (var candidate in candidates)
        {
            var distance = EditDistance.Between(name.ToLowerInvariant(), candidate.ToLowerInvariant());
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best is null ? "" : $" (did you mean '{best}'?)";
    }
}
