/*
 * Applies the same two-key rule as the entries of CallbackList, through one shared instance that
 * holds no state.
 */
namespace Vantrel.Engine;

/// <summary>Orders components by execution order, then by creation.</summary>
internal sealed class ComponentOrderComparer : IComparer<SceneComponent>
{
    public static ComponentOrderComparer Instance { get; } = new();

    public int Compare(SceneComponent? x, SceneComponent? y)
    {
        if (x is null || y is null)
        {
            // Null sorts before a component and equals another null.
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        var order = x.ExecutionOrder.CompareTo(y.ExecutionOrder);
        // Orders 5 and 5 compare as 0, so the lower Sequence comes first.
        return order != 0 ? order : x.Sequence.CompareTo(y.Sequence);
    }
}
