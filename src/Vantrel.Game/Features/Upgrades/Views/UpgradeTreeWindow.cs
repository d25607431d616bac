using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The window of the upgrade tree: a scrolling column of the tree's entries, first at the bottom,
/// joined by connectors, with a progress bar that fills up to the last bought entry, a details popup
/// for a tapped entry and one buy button for the first entry not yet bought. It refreshes whenever
/// a boost level or the stored balances change, and on opening scrolls to the last bought entry.
/// </summary>
public sealed class UpgradeTreeWindow : SceneComponent, IPointerDownHandler,
    IAnyStoredResourcesListener, IAnyHealthBoostLevelListener, IAnyDamageSumBoostLevelListener, IAnyBaseDamageBoostLevelListener,
    IAnyEnemyHealthDecreaseLevelListener, IAnyGoldBoostLevelListener, IAnyFreeRerollLevelListener
{
    private const float ProgressDuration = 0.5f;

    public Template iconTemplate = null!;
    public Template lineConnectorTemplate = null!;
    public Transform iconsParent = null!;
    public RectTransform progressBar = null!;
    public UpgradeDetailsPopup detailsPopup = null!;
    public PlayerUpgradeTreeBuyButton buyButton = null!;

    /// <summary>The height of an icon made from <see cref="iconTemplate"/>.</summary>
    public float iconHeight;

    /// <summary>The height of a connector made from <see cref="lineConnectorTemplate"/>.</summary>
    public float connectorHeight;

    [Injected]
    private UpgradeTreeConfig _upgradeTreeConfig = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    private List<UpgradeIcon> _iconsSpawned = null!;
    private VerticalLayoutGroup _verticalIconsGroup = null!;
    private Contexts _contexts = null!;
    private ScrollView _myScrollRect = null!;
    private Window _myWindow = null!;
    private MetaEntity? _listener;
    private Tween? _progressTween;

    /// <summary>The icons in tree order.</summary>
    public IReadOnlyList<UpgradeIcon> Icons => _iconsSpawned;

    /// <summary>The scroll view of the column.</summary>
    public ScrollView ScrollRect => _myScrollRect;

    /// <summary>The player configuration the window was given (held for the editor; the window reads nothing of it).</summary>
    public PlayerConfig PlayerConfig => _playerConfig;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        var tree = _upgradeTreeConfig.tree;
        _iconsSpawned = new List<UpgradeIcon>(tree.Count);
        _verticalIconsGroup = iconsParent.SceneObject.GetComponent<VerticalLayoutGroup>()
            ?? throw new InvalidOperationException($"The icons' parent '{iconsParent.SceneObject.Name}' needs a vertical layout group.");
        _myScrollRect = GetComponentInChildren<ScrollView>(includeInactive: true)
            ?? throw new InvalidOperationException($"The {nameof(UpgradeTreeWindow)} on '{Name}' needs a scroll view among its children.");
        _myWindow = GetComponent<Window>() ?? throw new InvalidOperationException($"The {nameof(UpgradeTreeWindow)} on '{Name}' needs a Window on its object.");
        _myWindow.Opened.Add(_ => UpdateProgress());

        for (var i = 0; i < tree.Count; i++)
        {
            var iconObject = _objectPoolService.Create(iconTemplate);
            iconObject.Transform.SetParent(iconsParent, keepWorldPlacement: false);
            var icon = iconObject.GetComponent<UpgradeIcon>()
                ?? throw new InvalidOperationException($"The icon template '{iconTemplate.Name}' has no {nameof(UpgradeIcon)} on its root.");
            icon.Init(contexts, _upgradeTreeConfig, i);
            var index = i;
            iconObject.GetComponent<Button>()?.OnClick.AddListener(() => OnIconClicked(index));
            _iconsSpawned.Add(icon);
            if (i < tree.Count - 1)
            {
                Instantiate(lineConnectorTemplate, iconsParent);
            }
        }

        FitContent();
        _myWindow.Closed.Add(_ => detailsPopup.Close());
        _myWindow.Opened.Add(_ => SetStartPosition());
        progressBar.SetAsLastSibling();
        detailsPopup.Transform.SetAsLastSibling();

        var listener = ListenerEntity.Create(contexts.meta);
        listener.AddAnyStoredResourcesListener(this);
        BoostLevelListeners.AddAll(listener, this);
        _listener = listener;
    }

    /// <summary>Whether any icon reports that its entry can be bought now.</summary>
    public bool IsAnyUpdateAvailbale()
    {
        foreach (var icon in _iconsSpawned)
        {
            if (icon.CheckAvailability() == UpgradeIcon.Buyable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fills the progress bar up to the last bought entry, and offers the first entry not bought on the buy button (hidden once everything is bought).</summary>
    public void UpdateProgress()
    {
        var bought = CountBought();
        float target = _verticalIconsGroup.Padding.Bottom - progressBar.AnchoredPosition.Y
            + (iconHeight * bought) + (connectorHeight * (bought - 1)) + (connectorHeight * 0.5f);
        _progressTween?.Kill();
        _progressTween = progressBar.TweenSizeDelta(progressBar.SizeDelta with { Y = target }, ProgressDuration);

        buyButton.SceneObject.SetActive(!_upgradesService.AreAllUpgradesMaxed());
        foreach (var icon in _iconsSpawned)
        {
            if (!_upgradesService.IsUnlocked(icon.GetUpgradeInfo()))
            {
                buyButton.UpdateState(icon.GetUpgradeInfo());
                break;
            }
        }
    }

    /// <summary>Scrolls the column so that the last bought entry is in view: 0 (the bottom) with at most one bought.</summary>
    public void SetStartPosition()
    {
        var count = _iconsSpawned.Count;
        _myScrollRect.VerticalNormalizedPosition = count == 0 ? 0f : Math.Max(0, CountBought() - 1) / (float)count;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => detailsPopup.Close();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => UpdateProgress();

    public void OnAnyHealthBoostLevel(MetaEntity entity, int value) => UpdateProgress();

    public void OnAnyDamageSumBoostLevel(MetaEntity entity, int value) => UpdateProgress();

    public void OnAnyBaseDamageBoostLevel(MetaEntity entity, int value) => UpdateProgress();

    public void OnAnyEnemyHealthDecreaseLevel(MetaEntity entity, int value) => UpdateProgress();

    public void OnAnyGoldBoostLevel(MetaEntity entity, int value) => UpdateProgress();

    public void OnAnyFreeRerollLevel(MetaEntity entity, int value) => UpdateProgress();

    // Run here rather than at injection: the buy button below this object is injected after it.
    protected override void OnCreate() => UpdateProgress();

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _listener);
        _progressTween?.Kill();
    }

    private void OnIconClicked(int index)
    {
        var icon = _iconsSpawned[index];
        if (detailsPopup.IsOpened && detailsPopup.WindowIndex == index)
        {
            detailsPopup.Close();
        }
        else
        {
            var at = icon.Transform.Position;
            detailsPopup.Open(index, at.X, at.Y);
        }

        icon.UpdateIcon();
    }

    private int CountBought()
    {
        var bought = 0;
        foreach (var icon in _iconsSpawned)
        {
            bought += _upgradesService.IsUnlocked(icon.GetUpgradeInfo()) ? 1 : 0;
        }

        return bought;
    }

    // The scrolled content takes the height the column needs, as a content-size fitter would.
    private void FitContent()
    {
        if (_myScrollRect.Content is { } content)
        {
            content.SizeDelta = content.SizeDelta with { Y = _verticalIconsGroup.PreferredSize.Y };
        }
    }
}
