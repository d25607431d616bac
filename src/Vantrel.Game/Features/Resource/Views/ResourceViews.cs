using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>What the currency views share: the label on their own object.</summary>
internal static class ResourceViews
{
    /// <summary>The label on <paramref name="view"/>'s object.</summary>
    /// <exception cref="InvalidOperationException">The object has no label.</exception>
    public static Label LabelOn(SceneComponent view) =>
        view.GetComponent<Label>() ?? throw new InvalidOperationException($"The {view.GetType().Name} on '{view.Name}' needs a Label on its object.");
}
