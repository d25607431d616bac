/*
 * Switches between two scene objects by the stored key count, which is read anew when the
 * component is enabled and when the enclosing window opens.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Below three stored keys it shows how to reach the chest room; from three on, the way in.</summary>
public sealed class ChestSectionFooter : SceneComponent
{
    public SceneObject? noKeys;
    public SceneObject? chestRoomButton;

    private Window? _window;

    [Injected]
    private ResourceService _resourceService = null!;

    public void Refresh()
    {
        var keys = _resourceService.GetAmount(ResourceType.Key);
        noKeys?.SetActive(keys < 3);
        // Complements the test above for whole numbers: 2 keys show the hint, 3 show the button.
        chestRoomButton?.SetActive(keys > 2);
    }

    protected override void OnCreate()
    {
        // Inactive ancestors count too, so a window that is still hidden is found.
        _window = SceneObject.GetComponentInAncestors<Window>(includeInactive: true);
        _window?.Opened.Add(OnOpened);
    }

    protected override void OnEnable()
    {
        // Enabling can come before injection, when there is no amount to read yet.
        if (_resourceService is not null)
        {
            Refresh();
        }
    }

    protected override void OnDestroy() => _window?.Opened.Remove(OnOpened);

    private void OnOpened(Window window) => Refresh();
}
