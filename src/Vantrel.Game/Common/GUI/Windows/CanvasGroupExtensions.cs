using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>Showing and hiding a screen or dialog through its canvas group.</summary>
public static class CanvasGroupExtensions
{
    /// <summary>Sets, in this order, the alpha to 1 or 0 and the interactable and raycast-blocking flags to <paramref name="isActive"/>.</summary>
    public static void SetActive(this CanvasGroup group, bool isActive)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.Alpha = isActive ? 1f : 0f;
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
    }
}
