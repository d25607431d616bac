namespace Vantrel.Engine.UI;

/// <summary>
/// Controls a UI subtree as a whole: <see cref="Alpha"/> multiplies into every element below (and
/// into nested groups'); <see cref="Interactable"/> false makes every button below non-interactable;
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through the subtree to what lies behind.
/// <see cref="IgnoreParentGroups"/> stops the groups above from applying here, so a group below one
/// that lets the pointer through may block it again.
/// </summary>
public sealed class CanvasGroup : SceneComponent, IAlphaBearer
{
    private bool _ignoreParentGroups;

    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value)
            {
                return;
            }

            _ignoreParentGroups = value;
            if (IsActiveAndEnabled)
            {
                Register(value);
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (_ignoreParentGroups)
        {
            Register(true);
        }
    }

    protected internal override void OnDisable() => Register(false);

    // The raycast skips a subtree that lets the pointer through unless one of these lies below it.
    private void Register(bool add)
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        if (add)
        {
            runtime.RaycastReentryGroups.Add(this);
        }
        else
        {
            runtime.RaycastReentryGroups.Remove(this);
        }
    }
}
