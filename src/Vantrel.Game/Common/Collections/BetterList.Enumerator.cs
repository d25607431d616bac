/*
 * Steps an index over the list's own buffer rather than a copy, so changes made to the list during
 * a loop show up in it.
 */
using System.Collections;

namespace Vantrel.Common;

public partial class BetterList<T>
{
    /// <summary>Walks the live elements without allocating; it cannot be reset.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly BetterList<T> _list;
        private int _index;

        internal Enumerator(BetterList<T> list)
        {
            _list = list;
            // Starts before the first element: MoveNext must return true before Current is read,
            // as index -1 throws.
            _index = -1;
        }

        /// <inheritdoc/>
        public readonly T Current => _list.buffer![_index];

        readonly object? IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext()
        {
            if (_list.buffer is null)
            {
                // The index stays put while there is no buffer.
                return false;
            }

            _index++;
            // With size 2, indexes 0 and 1 give true and 2 ends the walk.
            return _index < _list.size;
        }

        /// <summary>Not supported.</summary>
        /// <exception cref="NotSupportedException">Always.</exception>
        public readonly void Reset() => throw new NotSupportedException("A BetterList enumeration cannot be reset.");

        /// <inheritdoc/>
        public readonly void Dispose()
        {
        }
    }
}
