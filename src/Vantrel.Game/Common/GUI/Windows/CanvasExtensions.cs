using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>Reading a screen's visibility from its canvas group.</summary>
public static class CanvasExtensions
{
    /// <summary>Whether the group's alpha is above 0.</summary>
    public static bool IsVisible(this CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.Alpha > 0f;
    }
}
