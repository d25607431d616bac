using System.Numerics;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Makes the views of one scrolled list from the template registered under a name (never by copying
/// a live view) and recycles them: a returned view is deactivated and queued, and the oldest queued
/// view is handed out again before a new one is made. New views are injected by the factory's
/// container and placed, inactive, as the last children of the list's panel.
/// </summary>
/// <remarks>Returns are not checked: a view handed back twice is queued twice. Main thread only.</remarks>
public sealed class ScrolledListItemFactory
{
    private readonly InjectionContainer _container;
    private readonly Queue<SceneObject> _pool = new();
    private readonly Dictionary<int, Transform> _transformsCache = [];
    private Template? _template;
    private Transform? _parent;
    private (Vector3 LocalPosition, Vector2 Size)? _templateLayout;

    public ScrolledListItemFactory(InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _container = container;
    }

    /// <summary>How many views are queued, inactive, for reuse.</summary>
    public int IdleCount => _pool.Count;

    /// <summary>
    /// The local position and size a new view has under the panel, read from the first view the
    /// factory made (one is made now, and queued, when there is none yet).
    /// </summary>
    public (Vector3 LocalPosition, Vector2 Size) TemplateLayout
    {
        get
        {
            if (_templateLayout is null)
            {
                Destroy(Create());
            }

            return _templateLayout!.Value;
        }
    }

    /// <summary>Makes views from the template registered as <paramref name="templateName"/>, under <paramref name="parent"/>.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public void SetTemplate(string templateName, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _template = _container.Resolve<TemplateRegistry>().Get(templateName);
        _parent = parent;
    }

    /// <summary>The oldest queued view, made the last sibling and activated; else a new active one.</summary>
    public SceneObject GetOrCreate()
    {
        if (_pool.TryDequeue(out var view))
        {
            _transformsCache[view.InstanceId].SetAsLastSibling();
        }
        else
        {
            view = Create();
        }

        view.SetActive(true);
        return view;
    }

    /// <summary>Makes <paramref name="count"/> views and queues them; nothing for a count below 1.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Destroy(Create());
        }
    }

    /// <summary>Deactivates <paramref name="view"/> and queues it for reuse.</summary>
    public void Destroy(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.SetActive(false);
        _pool.Enqueue(view);
    }

    /// <summary>A new inactive view: built from the template, injected, and the last child of the panel (its local placement kept).</summary>
    internal SceneObject Create()
    {
        var template = _template ?? throw new InvalidOperationException($"The {nameof(ScrolledListItemFactory)} has no template; call {nameof(SetTemplate)} first.");
        var view = template.Build();
        view.SetActive(false);
        _transformsCache[view.InstanceId] = view.Transform;
        _container.Resolve<EngineRuntime>().InjectTree(view, _container);
        view.Transform.SetParent(_parent, keepWorldPlacement: false);
        view.Transform.SetAsLastSibling();
        _templateLayout ??= (view.Transform.LocalPosition, view.RectTransform?.Size ?? Vector2.Zero);
        return view;
    }
}
