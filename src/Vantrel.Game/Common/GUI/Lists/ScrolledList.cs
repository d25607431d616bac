using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Shows one element view per data item under the scroll view's content panel (the
/// <see cref="ScrolledPanel"/> among its children). The views are made by its own
/// <see cref="ScrolledListItemFactory"/> from the template registered as <see cref="TemplateName"/>
/// (not from a copy of a live object) and recycled through it when the list is updated.
/// </summary>
/// <remarks>
/// <see cref="Init"/> runs once, at the first <see cref="LoadView"/> unless called earlier; it finds
/// the panel, hands the factory the template and prewarms <see cref="PrewarmCount"/> views.
/// </remarks>
public abstract class ScrolledList<TDataType, TComponentType> : SceneComponent
    where TComponentType : ScrolledListElement<TDataType>
{
    private ScrolledPanel? _container;
    private RectTransform? _containerTransform;
    private List<SceneObject>? _children;
    private Transform? _transform;

    [Injected]
    private ScrolledListItemFactory _itemFactory = null!;

    /// <summary>Raised after <see cref="LoadView"/>.</summary>
    public Action OnViewLoaded { get; set; } = static () => { };

    /// <summary>Views made in advance at <see cref="Init"/> (default 5).</summary>
    public int PrewarmCount { get; set; } = 5;

    /// <summary>The registered template the element views are made from; its root carries a <typeparamref name="TComponentType"/>.</summary>
    public string TemplateName { get; set; } = string.Empty;

    /// <summary>The content panel; found among the children (inactive ones included) at <see cref="Init"/> when not set.</summary>
    public ScrolledPanel? Container
    {
        get => _container;
        set => _container = value;
    }

    /// <summary>The views in use.</summary>
    public IReadOnlyList<SceneObject> Children => _children ?? (IReadOnlyList<SceneObject>)[];

    public bool IsInitialized { get; private set; }

    protected ScrolledListItemFactory ItemFactory => _itemFactory;

    /// <summary>The panel's rect transform, under which the views live.</summary>
    protected RectTransform ContainerTransform => _containerTransform ?? throw new InvalidOperationException($"The list '{Name}' is not initialised.");

    protected List<SceneObject> ChildList => _children ?? throw new InvalidOperationException($"The list '{Name}' is not initialised.");

    /// <summary>Initialises the list, shows <paramref name="elements"/>, activates the list and raises <see cref="OnViewLoaded"/>.</summary>
    public virtual void LoadView(IEnumerable<TDataType>? elements)
    {
        Init();
        UpdateList(elements);
        SceneObject.SetActive(true);
        OnViewLoaded();
    }

    /// <summary>Once: finds the panel, gives the factory the template and the panel, and prewarms.</summary>
    /// <exception cref="InvalidOperationException">No panel is among the children, or it has no rect transform.</exception>
    /// <exception cref="KeyNotFoundException">No template is registered as <see cref="TemplateName"/>.</exception>
    public virtual void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        _container ??= GetComponentInChildren<ScrolledPanel>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list '{Name}' has no {nameof(ScrolledPanel)} among its children.");
        _containerTransform = _container.SceneObject.RectTransform
            ?? throw new InvalidOperationException($"The panel of the list '{Name}' needs a rect transform.");
        _itemFactory.SetTemplate(TemplateName, _containerTransform);
        _children = [];
        IsInitialized = true;
        _itemFactory.Prewarm(PrewarmCount);
        _transform = Transform;
    }

    /// <summary>Returns the views in use, then shows <paramref name="elements"/> in order (none for null).</summary>
    public virtual void UpdateList(IEnumerable<TDataType>? elements)
    {
        CacheAndClearPanel();
        if (elements is null)
        {
            return;
        }

        foreach (var element in elements)
        {
            AddElement(element);
        }
    }

    /// <summary>Returns every active view on the panel to the factory.</summary>
    public virtual void CacheAndClearPanel()
    {
        if (_children is null)
        {
            return;
        }

        RefreshChildren();
        foreach (var view in _children)
        {
            _itemFactory.Destroy(view);
        }

        _children.Clear();
    }

    /// <summary>Shows one more item in a view from the factory.</summary>
    public virtual void AddElement(TDataType element)
    {
        var view = _itemFactory.GetOrCreate();
        ElementOf(view).SetData(element, ContainerTransform);
        ChildList.Add(view);
    }

    /// <summary>The element component on a view's root.</summary>
    /// <exception cref="InvalidOperationException">The template's root carries no <typeparamref name="TComponentType"/>.</exception>
    protected TComponentType ElementOf(SceneObject view) =>
        view.GetComponent<TComponentType>()
        ?? throw new InvalidOperationException($"The template '{TemplateName}' of the list '{Name}' has no {typeof(TComponentType).Name} on its root.");

    /// <summary>Lists the panel's active direct children, in sibling order, as the views in use.</summary>
    private void RefreshChildren()
    {
        var children = ChildList;
        children.Clear();
        foreach (var child in ContainerTransform.Children)
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
            {
                children.Add(child.SceneObject);
            }
        }
    }
}
