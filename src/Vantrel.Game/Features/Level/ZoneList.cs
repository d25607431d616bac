using System.Globalization;
using Vantrel.Common;

namespace Vantrel;

/// <summary>
/// The zones in play order. Once the last zone is played the list loops, for ever, from
/// <see cref="loopAgainFrom"/> onwards; with <see cref="loopRandom"/> the levels of the zones met
/// again are played in a seeded shuffled order.
/// </summary>
public class ZoneList : IValidatedConfig
{
    public int loopAgainFrom;
    public bool loopRandom;
    public bool isDummy;
    public List<ZoneConfig> zones = new();

    /// <summary>
    /// The list holds a zone, its looping tail starts at one of its zones (so every zone number past
    /// the end maps to a zone) and no zone is listed twice (a zone's index is found by identity).
    /// </summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        if (!check.NotEmpty(nameof(zones), zones))
        {
            return;
        }

        check.Require(
            loopAgainFrom >= 0 && loopAgainFrom < zones.Count,
            nameof(loopAgainFrom),
            string.Create(CultureInfo.InvariantCulture, $"must be the index of a zone, from 0 to {zones.Count - 1} (is {loopAgainFrom})"));
        for (var i = 0; i < zones.Count; i++)
        {
            var first = zones.FindIndex(z => ReferenceEquals(z, zones[i]));
            if (first < i)
            {
                check.Fail(
                    string.Create(CultureInfo.InvariantCulture, $"{nameof(zones)}[{i}]"),
                    string.Create(CultureInfo.InvariantCulture, $"is the zone listed already at {nameof(zones)}[{first}]; each zone is listed once"));
            }
        }
    }
}
