using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The worn skin in a window: its preview graphics (or its graphics) are taken from the pool under
/// <see cref="pivot"/> on the "UI" layer, which a preview camera draws into the texture the window
/// shows. The pivot is active only while the window is open; each change of the worn skin shows the
/// new one. While no skin is worn the default skin is shown.
/// </summary>
public sealed class CurrentSkinPreview : SceneComponent, IAnyCurrentSkinListener
{
    public SceneObject pivot = null!;

    private MetaEntity? _listener;
    private IObjectPoolService _pool = null!;
    private SkinService _skinService = null!;
    private Contexts _contexts = null!;
    private Transform _pivotTransform = null!;
    private Window? _window;
    private int _uiLayer;

    [Injected]
    public void Init(Contexts contexts, IObjectPoolService pool, SkinService skinService)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _pool = pool;
        _skinService = skinService;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyCurrentSkinListener(this);
        _pivotTransform = pivot.Transform;
        _uiLayer = Layers.NameToLayer("UI");
        _window = SceneObject.GetComponentInAncestors<Window>(includeInactive: true) ?? GetComponent<Window>();
        pivot.SetActive(false);
        if (_window is not null)
        {
            _window.Opened.Add(OnOpened);
            _window.Closed.Add(OnClosed);
        }
    }

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => OnAnyCurrentDefenderSkin(value);

    /// <summary>Shows <paramref name="skin"/> under the pivot.</summary>
    public void OnAnyCurrentDefenderSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (_pivotTransform.Children.Count > 0)
        {
            _pool.Destroy(_pivotTransform.Children[0].SceneObject);
        }

        var shown = _pool.Create(skin.PreviewTemplateName);
        shown.Transform.SetParent(_pivotTransform, keepWorldPlacement: false);
        shown.Transform.LocalPosition = Vector3.Zero;
        shown.Transform.LocalRotation = Quaternion.Identity;
        shown.Transform.LocalScale = Vector3.One;
        foreach (var renderer in shown.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.SceneObject.Layer = _uiLayer;
        }
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _listener);
        if (_window is not null)
        {
            _window.Opened.Remove(OnOpened);
            _window.Closed.Remove(OnClosed);
        }
    }

    private void OnOpened(Window window)
    {
        OnAnyCurrentDefenderSkin(_contexts.meta.hasCurrentSkin ? _skinService.GetCurrent() : _skinService.GetDefaultSkin());
        pivot.SetActive(true);
    }

    private void OnClosed(Window window) => pivot.SetActive(false);
}
