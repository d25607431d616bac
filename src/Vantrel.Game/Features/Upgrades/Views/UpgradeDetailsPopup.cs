using System.Globalization;
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The details of a tapped tree entry, shown at the entry; a tap on it closes it.</summary>
public sealed class UpgradeDetailsPopup : SceneComponent
{
    public Label upgradeNameText = null!;

    [Injected]
    private UpgradeTreeConfig _upgradeTreeConfig = null!;

    [Injected]
    private ResourceService _resourceService = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    private CanvasGroup _canvasGroup = null!;
    private Button? _closeButton;
    private int _windowIndex;
    private UpgradeLevel? _upgradeInfo;
    private UpgradeLevel? _previousUpgradeInfo;

    /// <summary>The index of the entry shown (kept while hidden).</summary>
    public int WindowIndex => _windowIndex;

    /// <summary>Whether the popup is open: its canvas group is interactable.</summary>
    public bool IsOpened => _canvasGroup.Interactable;

    [Injected]
    public void Init(Contexts contexts)
    {
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"The {nameof(UpgradeDetailsPopup)} on '{Name}' needs a CanvasGroup on its object.");
        _canvasGroup.SetActive(false);
        _closeButton = GetComponent<Button>();
        _closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Shows entry <paramref name="id"/> at the world position (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Open(int id, float x, float y)
    {
        _windowIndex = id;
        _upgradeInfo = _upgradeTreeConfig.tree[id];
        if (id > 0)
        {
            _previousUpgradeInfo = _upgradeTreeConfig.tree[id - 1];
        }

        UpdateLabels();
        Transform.Position = new Vector3(x, y, 0f);
        _canvasGroup.SetActive(true);
    }

    public void Close() => _canvasGroup.SetActive(false);

    public void UpdateLabels()
    {
        if (_upgradeInfo is { } entry)
        {
            upgradeNameText.Text = string.Format(CultureInfo.InvariantCulture, entry.typeConfig.description, entry.boostValue);
        }
    }

    /// <summary>The buy button's codes for the entry shown, with <see cref="PlayerUpgradeTreeBuyButton.NotNext"/> also when the entry before it is not bought.</summary>
    public int CheckAvailability()
    {
        var entry = _upgradeInfo ?? throw new InvalidOperationException("The details popup shows no entry yet.");
        if (_upgradesService.IsUnlocked(entry))
        {
            return PlayerUpgradeTreeBuyButton.Bought;
        }

        if (!_upgradesService.IsNextOfItsType(entry) || (_windowIndex > 0 && _previousUpgradeInfo is { } previous && !_upgradesService.IsUnlocked(previous)))
        {
            return PlayerUpgradeTreeBuyButton.NotNext;
        }

        return _resourceService.HasAmount(ResourceType.Coin, entry.price) ? PlayerUpgradeTreeBuyButton.Buyable : PlayerUpgradeTreeBuyButton.TooExpensive;
    }

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(Close);
}
