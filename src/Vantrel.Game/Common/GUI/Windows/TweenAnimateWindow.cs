using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Drives tweens authored with ids from the nearest window's events: opening restarts the tweens of
/// <see cref="OnOpenTweenId"/> from their start (delay included), closing plays those of
/// <see cref="OnClosedTweenId"/>. An empty id does nothing. Subscribes once, at its injection.
/// </summary>
public sealed class TweenAnimateWindow : SceneComponent
{
    /// <summary>The id of the tweens restarted when the window opens.</summary>
    public string OnOpenTweenId { get; set; } = "";

    /// <summary>The id of the tweens played when the window closes.</summary>
    public string OnClosedTweenId { get; set; } = "";

    /// <summary>Subscribes to the nearest window on this object or above.</summary>
    /// <exception cref="InvalidOperationException">No window is on this object or above it.</exception>
    [Injected]
    public void Init()
    {
        var window = GetComponentInParent<Window>(includeInactive: true)
            ?? throw new InvalidOperationException($"The {nameof(TweenAnimateWindow)} on '{Name}' has no window on its object or above.");
        window.Opened.Add(OnOpened);
        window.Closed.Add(OnClosed);
    }

    public void OnOpened(Window window)
    {
        if (!string.IsNullOrEmpty(OnOpenTweenId))
        {
            Runtime?.Tweens.WithId(OnOpenTweenId).Restart(includeDelay: true);
        }
    }

    public void OnClosed(Window window)
    {
        if (!string.IsNullOrEmpty(OnClosedTweenId))
        {
            Runtime?.Tweens.WithId(OnClosedTweenId).Play();
        }
    }
}
