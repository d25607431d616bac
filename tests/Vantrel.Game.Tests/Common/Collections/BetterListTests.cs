/*
 * Pins the behaviour of BetterList, a growable array whose backing buffer and live count are
 * visible to callers. Tests fill a list through ListOf or Add, compare its live elements by
 * enumerating it, and read the buffer directly to check growth, sharing and which slots are
 * cleared. The difference between the live count and the buffer length runs through nearly all
 * cases.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Collections;

public class BetterListTests
{
    private static BetterList<string> ListOf(params string[] items)
    {
        var list = new BetterList<string>();
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    [Fact]
    public void The_first_add_allocates_32_slots_and_the_33rd_doubles_them()
    {
        var list = new BetterList<int>();
        Assert.Null(list.buffer);

        list.Add(0);
        Assert.Equal(32, list.buffer!.Length);

        // Element 0 is already in, so i from 1 to 32 brings the count to 33, one more than 32
        // slots hold, and the buffer grows to 64.
        for (var i = 1; i < 33; i++)
        {
            list.Add(i);
        }

        Assert.Equal(64, list.buffer.Length);
        Assert.Equal(Enumerable.Range(0, 33), list);
    }

    [Fact]
    public void To_array_trims_and_shares_the_buffer_and_gives_none_when_empty()
    {
        var list = ListOf("a", "b");

        // Trimming cuts the 32 slots to 2 and hands out the buffer itself, so a write to this
        // array is also a write to the list.
        var array = list.ToArray();

        Assert.Same(list.buffer, array);
        Assert.Equal(["a", "b"], array!);
        Assert.Null(new BetterList<string>().ToArray());
        list.Clear();
        Assert.Null(list.ToArray());
    }

    /// <summary>
    /// With two live elements only 0 and 1 are insert positions. Index 2 equals the count and
    /// appends, as do -1 and 5, without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "a", "b", "x" })]
    [InlineData(2, new[] { "a", "b", "x" })]
    [InlineData(5, new[] { "a", "b", "x" })]
    [InlineData(0, new[] { "x", "a", "b" })]
    [InlineData(1, new[] { "a", "x", "b" })]
    public void Insert_at_a_live_position_shifts_and_anywhere_else_appends(int index, string[] expected)
    {
        var list = ListOf("a", "b");

        list.Insert(index, "x");

        Assert.Equal(expected, list);
    }

    [Fact]
    public void Insert_into_a_list_without_buffer_appends()
    {
        var list = new BetterList<string>();

        list.Insert(0, "x");

        Assert.Equal(["x"], list);
    }

    [Fact]
    public void Removal_shifts_down_and_clears_the_freed_slot()
    {
        var list = ListOf("a", "b", "c", "b");

        // The "b" at index 1 goes, the two elements after it move down, and old slot 3 is nulled
        // so the buffer holds no stale reference.
        Assert.True(list.Remove("b"));
        Assert.Equal(["a", "c", "b"], list);
        Assert.Null(list.buffer![3]);

        list.RemoveAt(0);
        Assert.Equal(["c", "b"], list);
        Assert.Null(list.buffer[2]);
        Assert.False(list.Remove("missing"));
    }

    /// <summary>
    /// Index 10 lies inside the 32-slot buffer but past the two live elements, so the bound is the
    /// live count and not the buffer length.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(10)]
    public void Remove_at_outside_the_live_elements_does_nothing(int index)
    {
        var list = ListOf("a", "b");

        list.RemoveAt(index);

        Assert.Equal(["a", "b"], list);
    }

    [Fact]
    public void Pop_returns_the_last_element_and_the_default_when_empty()
    {
        var list = ListOf("a", "b");

        Assert.Equal("b", list.Pop());
        Assert.Null(list.buffer![1]);
        Assert.Equal("a", list.Pop());
        Assert.Null(list.Pop());
        // For a value type the default looks like a stored element, so a caller must check the
        // size to tell an empty list from a popped 0.
        Assert.Equal(0, new BetterList<int>().Pop());
    }

    [Fact]
    public void Lookups_see_only_the_live_elements()
    {
        var list = ListOf("a", "b", "c");
        // Clear resets the count but leaves the slots: "z" overwrites "a", while "b" and "c" stay
        // in slots 1 and 2. That makes three non-null slots, of which lookups may see only the
        // first.
        list.Clear();
        list.Add("z");

        Assert.Equal(-1, list.IndexOf("b"));
        Assert.False(list.Contains("c"));
        Assert.Equal(0, list.IndexOf("z"));
        Assert.Equal(3, list.buffer!.Count(s => s is not null));
        Assert.False(new BetterList<string>().Contains("a"));
    }

    [Fact]
    public void Trim_fits_the_buffer_to_the_live_elements_and_release_drops_it()
    {
        var list = ListOf("a", "b");

        list.Trim();
        Assert.Equal(2, list.buffer!.Length);

        list.Release();
        Assert.Equal((0, true), (list.size, list.buffer is null));
    }

    [Fact]
    public void Enumeration_reads_the_size_afresh_and_cannot_be_reset()
    {
        var list = ListOf("a", "b");
        var seen = new List<string>();

        foreach (var item in list)
        {
            seen.Add(item);
            if (item == "a")
            {
                // Growing the list inside foreach does not throw here, unlike with List<T>; the
                // new element is visited in the same pass.
                list.Add("c");
            }
        }

        Assert.Equal(["a", "b", "c"], seen);
        Assert.Throws<NotSupportedException>(() => list.GetEnumerator().Reset());
        Assert.Empty(new BetterList<string>());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 40)]
    [InlineData(5, 100)]
    public void Sort_orders_like_a_stable_sort(int seed, int count)
    {
        // The fixed seed makes a failure repeatable. Keys run from 0 to 7, so 40 or 100 elements
        // must contain equal keys, and Order exposes any that change places.
        var random = new Random(seed);
        var list = new BetterList<(int Key, int Order)>();
        for (var i = 0; i < count; i++)
        {
            list.Add((random.Next(8), i));
        }

        // ToArray returns the list's own buffer, so the expected order is copied out by the second
        // ToArray before Sort runs. An empty list gives null, hence the fallback.
        var expected = list.ToArray()?.OrderBy(e => e.Key).ToArray() ?? [];

        list.Sort((left, right) => left.Key.CompareTo(right.Key));

        Assert.Equal(expected, list);
    }
}
