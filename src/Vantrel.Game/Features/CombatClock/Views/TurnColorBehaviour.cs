using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// Blends the tint of the sprite renderers of its object and its children to the colour of the
/// turn: <see cref="playerTurn"/> or <see cref="enemyTurn"/>, over <see cref="blendTime"/> seconds.
/// Each renderer tints a material of its own, so renderers that shared one are not changed elsewhere.
/// </summary>
public sealed class TurnColorBehaviour : SceneComponent, IAnyTurnListener
{
    public Color playerTurn = Color.White;
    public Color enemyTurn = Color.White;
    public Color backgroundColor = Color.White;
    public float blendTime = 1f;

    private readonly List<SpriteRenderer> _myRenderers = [];
    private MetaEntity? _metaListener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _metaListener = ListenerEntity.Create(contexts.meta);
        _metaListener.AddAnyTurnListener(this);
        _myRenderers.Clear();
        SceneObject.GetComponentsInChildren(includeInactive: true, _myRenderers);
        foreach (var renderer in _myRenderers)
        {
            renderer.Material = renderer.Material?.Copy() ?? new Material(renderer.Name);
        }
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value)
    {
        var tweens = Runtime?.Tweens;
        if (tweens is null)
        {
            return;
        }

        TweenColor colour = value == TurnType.Enemy ? enemyTurn : playerTurn;
        foreach (var renderer in _myRenderers)
        {
            var material = renderer.Material!;
            tweens.WithTarget(material).Kill();
            tweens.To(() => material.Tint, c => material.Tint = c, colour, blendTime).WithTarget(material);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var renderer in _myRenderers)
        {
            if (renderer.Material is { } material)
            {
                Runtime?.Tweens.WithTarget(material).Kill();
            }
        }

        ListenerEntity.Drop(ref _metaListener);
    }
}
