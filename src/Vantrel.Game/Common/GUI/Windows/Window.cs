using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// A screen whose visibility is the alpha of the canvas group on its own object: it is never shown or
/// hidden by activating its object. <see cref="Open"/> makes it visible and clickable and raises
/// <see cref="Opened"/>; <see cref="Close"/> makes a visible window transparent and inert and raises
/// <see cref="Closed"/>. A <see cref="CanvasRaycaster"/> on the window's own object is switched with
/// the visibility, so the canvas of a hidden window is never hit.
/// </summary>
/// <remarks>
/// Windows form a tree for the per-frame callback: at its injection a window registers once with the
/// nearest window above it, or with the scene's <see cref="UpdateManager"/> when there is none, and
/// leaves that list when it is destroyed. Its <see cref="UpdateCallback"/> passes the callback on to
/// the windows registered with it, in registration order, only while it is visible; so each frame the
/// callback reaches exactly the windows whose every ancestor window is visible. Main thread only.
/// </remarks>
public sealed class Window : SceneComponent, IUpdateable
{
    private CanvasGroup? _canvasGroup;
    private CanvasRaycaster? _raycaster;
    private List<IUpdateable>? _updateListeners;
    private BetterEvent<Window>? _openedEvent;
    private BetterEvent<Window>? _closedEvent;

    [Injected]
    private UpdateManager _updateManager = null!;

    private Window? _parentWindow;
    private bool _initialized;

    /// <summary>Raised by <see cref="Open"/> with this window. Made at the first read, so listeners may subscribe before the window is injected.</summary>
    public BetterEvent<Window> Opened => _openedEvent ??= new BetterEvent<Window>(BetterEvent.DefaultCapacity);

    /// <summary>Raised by <see cref="Close"/> with this window, when it was visible. Made at the first read.</summary>
    public BetterEvent<Window> Closed => _closedEvent ??= new BetterEvent<Window>(BetterEvent.DefaultCapacity);

    /// <summary>
    /// True while the canvas group's alpha is above 0: whatever changes the alpha (a fade in progress,
    /// a script) changes what this reports.
    /// </summary>
    public bool IsActive => Group.Alpha > 0f;

    /// <summary>The canvas group on the window's own object.</summary>
    /// <exception cref="InvalidOperationException">The object carries no canvas group.</exception>
    public CanvasGroup Group => _canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The window '{Name}' needs a canvas group on its own object.");

    /// <summary>
    /// Runs once, when the container injects the window: takes its canvas group and its raycaster (when
    /// its object has one) and joins the per-frame tree under the nearest window above it, or under the
    /// update manager.
    /// </summary>
    [Injected]
    public void Init()
    {
        if (_initialized)
        {
            return;
        }

        _ = Group;
        _raycaster = GetComponent<CanvasRaycaster>();
        _parentWindow = SceneObject.GetComponentInAncestors<Window>(includeInactive: true);
        if (_parentWindow is not null)
        {
            _parentWindow.Subscribe(this);
        }
        else
        {
            _updateManager.Subscribe(this);
        }

        _initialized = true;
    }

    /// <summary>Makes the window visible and clickable, then raises <see cref="Opened"/>; also when it is visible already.</summary>
    public void Open()
    {
        SetActive(true);
        _openedEvent?.Invoke(this);
    }

    /// <summary>When the window is visible: makes it transparent and inert, then raises <see cref="Closed"/>. A hidden window does nothing.</summary>
    public void Close()
    {
        if (!IsActive)
        {
            return;
        }

        SetActive(false);
        _closedEvent?.Invoke(this);
    }

    /// <summary>Registers a nested window (or any listener) for the per-frame pass; duplicates are allowed.</summary>
    public void Subscribe(IUpdateable listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (_updateListeners ??= []).Add(listener);
    }

    /// <summary>Removes the first registration of <paramref name="listener"/>; nothing happens when there is none.</summary>
    public void Unsubscribe(IUpdateable listener) => _updateListeners?.Remove(listener);

    /// <summary>The per-frame pass: while visible, calls the registered listeners in registration order.</summary>
    public void UpdateCallback()
    {
        if (!IsActive || _updateListeners is not { Count: > 0 } listeners)
        {
            return;
        }

        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i].UpdateCallback();
        }
    }

    protected override void OnDestroy()
    {
        if (!_initialized)
        {
            return;
        }

        if (_parentWindow is not null)
        {
            _parentWindow.Unsubscribe(this);
        }
        else
        {
            _updateManager.UnSubscribe(this);
        }
    }

    private void SetActive(bool isActive)
    {
        var group = Group;
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
        group.Alpha = isActive ? 1f : 0f;
        if (_raycaster is not null)
        {
            _raycaster.Enabled = isActive;
        }
    }
}
