using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The holder of the player's look: whenever a skin is worn, its graphics are placed under the holder
/// (replacing the graphics of the skin before) and the player's own base look is hidden; while no
/// skin is worn the base look stays.
/// </summary>
public sealed class SkinBehaviour : SceneComponent, IAnyCurrentSkinListener
{
    /// <summary>The player's own look, shown while no skin's graphics are; may be empty.</summary>
    public SceneComponent? baseLook;

    private Transform _transform = null!;
    private MetaEntity? _listener;
    private SceneObject? _shown;

    [Injected]
    private Contexts _contexts = null!;

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => Show(value);

    protected override void OnCreate()
    {
        _transform = Transform;
        _listener = ListenerEntity.Create(_contexts.meta);
        _listener.AddAnyCurrentSkinListener(this);
        if (_contexts.meta.hasCurrentSkin)
        {
            Show(_contexts.meta.currentSkin.value);
        }
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private void Show(Skin skin)
    {
        if (_shown is { IsDestroyed: false } shown && shown.Name == skin.name)
        {
            return;
        }

        if (_shown is not null && _transform.Children.Count > 0)
        {
            _transform.Children[0].SceneObject.Destroy();
        }

        var graphics = Instantiate(RequireRuntime().Templates.Get(skin.graphics), _transform);
        graphics.Transform.LocalPosition = Vector3.Zero;
        graphics.Transform.LocalRotation = Quaternion.Identity;
        graphics.Transform.LocalScale = Vector3.One;
        graphics.Name = skin.name;
        _shown = graphics;
        if (baseLook is not null)
        {
            baseLook.Enabled = false;
        }
    }

    private EngineRuntime RequireRuntime() => Runtime ?? throw new InvalidOperationException("The skin holder is not in a running scene.");
}
