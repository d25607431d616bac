using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A clickable control. A click (press and release over it, not turned into a drag) or
/// <see cref="Submit"/> invokes <see cref="OnClick"/> when the button is interactable: its own flag
/// and every canvas group above it allow it. Its target graphic (the graphic on its object unless set)
/// is tinted by <see cref="Colors"/> for the normal, hovered, pressed and disabled states, and while
/// pressed the button's subtree is drawn at <see cref="PressedScale"/>.
/// </summary>
public sealed class Button : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IFrameCallback
{
    private Graphic? _targetGraphic;
    private bool _pressed;
    private bool _hovered;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>The scale the button's subtree is drawn at while pressed (1 for none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The graphic tinted by the state; the graphic on the button's object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public ButtonState State => !IsInteractable() ? ButtonState.Disabled
        : _pressed ? ButtonState.Pressed
        : _hovered ? ButtonState.Hovered
        : ButtonState.Normal;

    /// <summary>The scale the subtree is drawn at now (eases toward <see cref="PressedScale"/> while pressed).</summary>
    public float VisualScale { get; private set; } = 1f;

    /// <summary>Whether clicks act: the own flag, and no canvas group above (up to one that ignores its parents) forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.HasRole(ComponentRoles.CanvasGroup))
            {
                continue;
            }

            var components = t.SceneObject.Components;
            var ignoreParents = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    ignoreParents |= group.IgnoreParentGroups;
                }
            }

            if (ignoreParents)
            {
                break;
            }
        }

        return true;
    }

    /// <summary>Acts as a click (the keyboard's or a test's): invokes <see cref="OnClick"/> when active, enabled and interactable.</summary>
    public void Submit()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => _pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Submit();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => _hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => _hovered = false;

    void IFrameCallback.OnFrame()
    {
        var state = State;
        var target = Colors.For(state);
        var step = Colors.FadeDuration > 0f ? MathF.Min(1f, Clock.UnscaledDeltaTime / Colors.FadeDuration) : 1f;
        if (TargetGraphic is { } graphic)
        {
            graphic.TransitionTint = step >= 1f ? target : Color.Lerp(graphic.TransitionTint, target, step);
        }

        // The press shrink follows at the same pace, so the button dips rather than jumps.
        var scale = state == ButtonState.Pressed ? PressedScale : 1f;
        VisualScale += (scale - VisualScale) * step;
        if (MathF.Abs(VisualScale - scale) < 0.001f)
        {
            VisualScale = scale;
        }
    }

    protected internal override void OnEnable() => SnapToState();

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        SnapToState();
    }

    /// <summary>Shows the current state's tint at once (no fade), as when the button appears.</summary>
    private void SnapToState()
    {
        if (TargetGraphic is { } graphic)
        {
            graphic.TransitionTint = Colors.For(State);
        }

        VisualScale = 1f;
    }
}
