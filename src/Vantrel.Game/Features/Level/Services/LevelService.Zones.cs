namespace Vantrel;

/// <summary>The mapping of zone and level numbers onto the zone list, its loops and the count of levels played.</summary>
public partial class LevelService
{
    // The upper bound of the hash draw that picks a level's partner in the shuffle.
    private const int ShuffleDrawMaximum = 2147483647;

    /// <summary>
    /// The zone of a zone number: the zone at that index while it is inside the list, past the end the
    /// looping tail from <see cref="ZoneList.loopAgainFrom"/> over and over.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is negative.</exception>
    public ZoneConfig GetZoneForLevel(int zoneNumber)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(zoneNumber);
        var count = _zoneList.zones.Count;
        if (zoneNumber < count)
        {
            return _zoneList.zones[zoneNumber];
        }

        var loopStart = _zoneList.loopAgainFrom;
        return _zoneList.zones[loopStart + ((zoneNumber - count) % (count - loopStart))];
    }

    /// <summary>How many times the zone list has looped by the current zone (negative for early zones far before the loop's start).</summary>
    public int ZoneLoopCount() => LoopPass(_contexts.meta.currentZone.number);

    /// <summary>The number of levels played before the current one, over all zones and loops.</summary>
    public int GetTotalCompletedLevels()
    {
        var zone = _contexts.meta.currentZone;
        var loops = ZoneLoopCount();
        var zones = _zoneList.zones;
        var loopStart = _zoneList.loopAgainFrom;
        int completed;
        if (loops <= 0)
        {
            completed = SumOfLevels(0, Math.Min(zone.number, zones.Count));
        }
        else
        {
            var index = zones.FindIndex(z => ReferenceEquals(z, zone.config));
            completed = SumOfLevels(0, zones.Count)
                + ((loops - 1) * SumOfLevels(loopStart, zones.Count))
                + SumOfLevels(loopStart, Math.Max(loopStart, index));
        }

        return completed + _contexts.meta.currentLevel.number;
    }

    private int LoopPass(int zoneNumber)
    {
        var tail = _zoneList.zones.Count - _zoneList.loopAgainFrom;
        return tail == 0 ? 0 : (zoneNumber - _zoneList.loopAgainFrom) / tail;
    }

    private int SumOfLevels(int fromIndex, int toIndex)
    {
        var sum = 0;
        for (var i = fromIndex; i < toIndex; i++)
        {
            sum += _zoneList.zones[i].levels.Count;
        }

        return sum;
    }

    private static int GetClampedLevelNumber(ZoneConfig zone, int levelNumber) =>
        Math.Clamp(levelNumber, 0, zone.levels.Count - 1);

    /// <summary>
    /// The level at <paramref name="levelNumber"/>: in list order inside the list or without
    /// <see cref="ZoneList.loopRandom"/>; in a loop, through a permutation seeded by the loop's pass, in
    /// which each position draws its partner from the whole range of the zone's levels.
    /// </summary>
    private LevelConfig GetRandomLevel(int zoneNumber, int levelNumber, ZoneConfig zone)
    {
        var levels = zone.levels;
        if (zoneNumber < _zoneList.zones.Count || !_zoneList.loopRandom)
        {
            return levels[levelNumber];
        }

        var count = levels.Count;
        Span<int> order = count <= 64 ? stackalloc int[count] : new int[count];
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
        }

        var pass = LoopPass(zoneNumber);
        for (var i = 0; i < count; i++)
        {
            var j = _hashFunction.Range(0, ShuffleDrawMaximum, pass + i) % count;
            (order[i], order[j]) = (order[j], order[i]);
        }

        return levels[order[levelNumber]];
    }
}
