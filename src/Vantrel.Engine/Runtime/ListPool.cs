namespace Vantrel.Engine;

/// <summary>
/// Reusable lists for the main thread, so tree walks that may nest (a callback that changes the
/// hierarchy while a walk runs) allocate nothing once warmed up.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : [];

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
