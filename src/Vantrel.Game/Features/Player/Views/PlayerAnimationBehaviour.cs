using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>The player's recoil: whenever its health changes to a value below its base maximum, the character is knocked back a little and springs to its place.</summary>
public sealed class PlayerAnimationBehaviour : SceneComponent, ISceneObjectEntity, IHealthListener
{
    /// <summary>How far and which way a hit knocks the character.</summary>
    private static readonly Vector3 _recoil = new(-0.25f, 0f, 0f);

    private const float RecoilDuration = 0.25f;

    private Contexts _contexts = null!;
    private Tween? _punch;

    [Injected]
    private RoundTimeline _timeline = null!;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        _contexts = contexts;
        sceneObjectEntity.Entity!.AddHealthListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnHealth(GameEntity entity, int value)
    {
        if (_contexts.meta.hasPlayerStats && value < _contexts.meta.playerStats.value.maxHP)
        {
            // A recoil still running ends at its rest first, so that recoils never add up into a drift.
            if (_punch is { IsActive: true })
            {
                _punch.Complete();
            }

            _punch = _timeline.Own(Transform.PunchPosition(_recoil, RecoilDuration, vibrato: 0, elasticity: 0f));
        }
    }
}
