using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// An enemy's death: when its entity is marked killed, the animator stops, the character and its
/// shadow vanish, the death animation (a puff and a rising ghost) plays, and 3 s later (the round's
/// delayed call, in real time) the object goes back to its pool, which also destroys its entity.
/// Each new entity (a hand-out from the pool) shows the character and shadow again with the animator on.
/// </summary>
public sealed class EnemyDeathBehavior : SceneComponent, ISceneObjectEntity, IKilledListener
{
    public const float ReturnDelay = 3f;

    public SceneObject? character;
    public SceneObject? shadow;
    public EnemyDeathAnimationWidget? deathAnimation;

    private Animator? _animator;

    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        character?.SetActive(true);
        ResetCharacter();
        shadow?.SetActive(true);

        // A death cut short by the end of a round leaves no puff or ghost on the next hand-out.
        deathAnimation?.ResetAnimation();
        if (_animator is not null)
        {
            _animator.Enabled = true;
        }

        sceneObjectEntity.Entity!.AddKilledListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnKilled(GameEntity entity)
    {
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }

        character?.SetActive(false);
        ResetCharacter();
        shadow?.SetActive(false);
        deathAnimation?.Play();

        // Targeting this component lets the pool cancel the return when it takes the enemy back
        // earlier; the hand-out check keeps an enemy handed out again from being taken away.
        var handOuts = PooledInstance.HandOutsOf(SceneObject);
        _timeline.CallAfter(ReturnDelay, () =>
        {
            if (PooledInstance.IsStillHandedOut(SceneObject, handOuts))
            {
                _objectPoolService.Destroy(SceneObject);
            }
        }).WithTarget(this);
    }

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    private void ResetCharacter()
    {
        if (character is not null)
        {
            character.Transform.LocalPosition = Vector3.Zero;
            character.Transform.LocalScale = Vector3.One;
        }
    }
}
