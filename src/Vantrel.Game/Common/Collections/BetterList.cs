using System.Collections;

namespace Vantrel.Common;

/// <summary>
/// An array-backed list whose buffer and size are open to the caller: only the first <see cref="size"/>
/// elements of <see cref="buffer"/> are live. The buffer grows to 32 slots, then doubles.
/// </summary>
/// <remarks>
/// Removing clears the freed slot, so the list keeps no reference to removed elements. Equality is the
/// element type's default equality. Enumeration reads the size afresh before each step, so elements added
/// while enumerating are visited too. Main thread only.
/// </remarks>
public partial class BetterList<T> : IEnumerable<T>
{
    /// <summary>The storage, or null before the first growth and after <see cref="Release"/>; only the first <see cref="size"/> elements are live.</summary>
    public T[]? buffer;

    /// <summary>The number of live elements.</summary>
    public int size;

    /// <summary>Compares two elements for <see cref="Sort"/>: above 0 when <paramref name="left"/> goes after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    /// <summary>Reads or writes <c>buffer[i]</c>; the caller keeps <paramref name="i"/> below <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    /// <summary>Grows the buffer: 32 slots when there is none, otherwise twice as many (at least 32), keeping the contents.</summary>
    public void AllocateMore()
    {
        var length = buffer is null ? 32 : Math.Max(buffer.Length * 2, 32);
        var grown = new T[length];
        if (buffer is not null && size > 0)
        {
            buffer.CopyTo(grown, 0);
        }

        buffer = grown;
    }

    /// <summary>Drops the buffer when the list is empty, or shrinks it to the live elements.</summary>
    public void Trim()
    {
        if (size <= 0)
        {
            buffer = null;
            return;
        }

        if (buffer is not null && size < buffer.Length)
        {
            var exact = new T[size];
            Array.Copy(buffer, exact, size);
            buffer = exact;
        }
    }

    /// <summary>Makes the list empty, keeping the buffer and its contents.</summary>
    public void Clear() => size = 0;

    /// <summary>Makes the list empty and drops the buffer.</summary>
    public void Release()
    {
        size = 0;
        buffer = null;
    }

    /// <summary>Appends <paramref name="item"/>, growing the buffer when it is missing or full.</summary>
    public void Add(T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        buffer![size++] = item;
    }

    /// <summary>Inserts <paramref name="item"/> at <paramref name="index"/> when it is a live position; any other index appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        if (index < 0 || index >= size)
        {
            Add(item);
            return;
        }

        Array.Copy(buffer!, index, buffer!, index + 1, size - index);
        buffer![index] = item;
        size++;
    }

    /// <summary>Whether a live element equals <paramref name="item"/>.</summary>
    public bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>The position of the first live element equal to <paramref name="item"/>, or -1.</summary>
    public int IndexOf(T item)
    {
        if (buffer is null || size <= 0)
        {
            return -1;
        }

        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < size; i++)
        {
            if (comparer.Equals(buffer[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Removes the first live element equal to <paramref name="item"/>; false when there is none.</summary>
    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Removes the element at <paramref name="index"/> when it is a live position; otherwise nothing.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
        {
            return;
        }

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Removes and returns the last element; the default value when the list is empty.</summary>
    public T? Pop()
    {
        if (buffer is null || size <= 0)
        {
            return default;
        }

        size--;
        var last = buffer[size];
        buffer[size] = default!;
        return last;
    }

    /// <summary>Trims the list and returns its buffer itself (shared with the list), or null when the list is empty.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>
    /// Sorts the live elements in place with <paramref name="comparer"/>: a bubble sort that restarts each
    /// pass near the first exchange of the pass before. Elements that compare as 0 keep their order.
    /// </summary>
    public void Sort(CompareFunc comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        var start = 0;
        var last = size - 1;
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var i = start; i < last; i++)
            {
                if (comparer(buffer![i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = i == 0 ? 0 : i - 1;
                }
            }
        }
    }

    /// <summary>Enumerates the live elements, reading the size afresh before each step; nothing while there is no buffer.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
