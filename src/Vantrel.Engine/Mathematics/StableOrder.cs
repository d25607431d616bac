namespace Vantrel.Engine;

/// <summary>Puts items in order without disturbing the order of equals (draw order, the physics sweep).</summary>
internal static class StableOrder
{
    /// <summary>
    /// Sorts <paramref name="items"/> in place so that no item stands before one it
    /// <paramref name="comesAfter"/>; equal items keep their order. An insertion sort: stable,
    /// allocation-free and quick for short or nearly sorted lists: the few cameras and canvases a
    /// frame has, and the physics sweep, whose order changes little from one step to the next.
    /// </summary>
    public static void Sort<T>(List<T> items, Func<T, T, bool> comesAfter)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comesAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
