using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Services;

/// <summary>
/// A lazy view of the cells of a list that pass one test, in list order, evaluated each time it is
/// enumerated. Its list is usually a shared buffer of <see cref="BoardLookupService"/>, so a view is
/// valid only until the next call that refills that buffer: callers copy it out at once
/// (<see cref="CopyTo"/>). Enumerating it with <c>foreach</c> allocates nothing.
/// </summary>
public readonly struct CellFilter : IEnumerable<GameEntity>
{
    private readonly List<GameEntity> _source;
    private readonly CellFilterKind _kind;
    private readonly Vector2Int _position;
    private readonly CellItemConfig? _item;

    internal CellFilter(List<GameEntity> source, CellFilterKind kind, Vector2Int position, CellItemConfig? item = null)
    {
        _source = source;
        _kind = kind;
        _position = position;
        _item = item;
    }

    /// <summary>Whether <paramref name="cell"/> passes this view's test.</summary>
    public bool Matches(GameEntity cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        switch (_kind)
        {
            case CellFilterKind.Neighbours:
                var at = cell.boardPosition.value;
                return Math.Abs(at.X - _position.X) <= 1 && Math.Abs(at.Y - _position.Y) <= 1 && at != _position;
            case CellFilterKind.Column:
                return cell.boardPosition.value.X == _position.X;
            case CellFilterKind.Row:
                return cell.boardPosition.value.Y == _position.Y;
            default:
                // An empty cell holds no item, so it is never one of the cells with an item.
                return cell.hasCellItem && ReferenceEquals(cell.cellItem.cellItemConfig, _item);
        }
    }

    /// <summary>Appends the cells that pass to <paramref name="target"/>; returns how many.</summary>
    public int CopyTo(List<GameEntity> target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var before = target.Count;
        foreach (var cell in this)
        {
            target.Add(cell);
        }

        return target.Count - before;
    }

    /// <summary>The cells that pass, as a new list.</summary>
    public List<GameEntity> ToList()
    {
        var list = new List<GameEntity>();
        CopyTo(list);
        return list;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<GameEntity> IEnumerable<GameEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list, stopping at the cells that pass.</summary>
    public struct Enumerator : IEnumerator<GameEntity>
    {
        private readonly CellFilter _filter;
        private int _index;

        internal Enumerator(CellFilter filter)
        {
            _filter = filter;
            _index = -1;
            Current = null!;
        }

        public GameEntity Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var source = _filter._source;
            while (++_index < source.Count)
            {
                var cell = source[_index];
                if (_filter.Matches(cell))
                {
                    Current = cell;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
