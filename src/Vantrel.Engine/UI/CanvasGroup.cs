namespace Vantrel.Engine.UI;

/// <summary>
/// Controls a UI subtree as a whole: <see cref="Alpha"/> multiplies into every element below (and
/// into nested groups'); <see cref="Interactable"/> false makes every button below non-interactable;
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through the subtree to what lies behind.
/// <see cref="IgnoreParentGroups"/> stops the groups above from applying here.
/// </summary>
public sealed class CanvasGroup : SceneComponent, IAlphaBearer
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
