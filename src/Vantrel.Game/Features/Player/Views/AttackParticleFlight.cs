using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// One particle of the player's attack: from its start it speeds up (in cubic) towards a point just
/// above its target, following the target as it moves, over the time the start-to-target distance
/// takes at the particle speed, and goes back to its pool when it arrives. It moves itself on the
/// scaled frame clock instead of through a tween, so that a stream of hundreds of particles
/// allocates nothing per particle; like a tween it holds while the time scale is 0, and it stops for
/// good when its object is returned or deactivated.
/// </summary>
public sealed class AttackParticleFlight : SceneComponent, IFrameCallback
{
    /// <summary>Where on its target a particle aims: a little above the target's feet.</summary>
    private static readonly Vector3 _aim = new(0f, 0.15f, 0f);

    private IObjectPoolService? _pool;
    private GameEntity? _target;
    private Transform? _targetTransform;
    private Vector3 _from;
    private Vector3 _goal;
    private float _duration;
    private float _elapsed;
    private bool _flying;

    /// <summary>Whether the particle is on its way.</summary>
    public bool IsFlying => _flying;

    /// <summary>Starts the flight from <paramref name="from"/> to <paramref name="target"/> at <paramref name="speed"/> world units per second of the start distance.</summary>
    public void Launch(IObjectPoolService pool, Vector3 from, GameEntity target, float speed)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(target);
        _pool = pool;
        _target = target;
        _targetTransform = target.transform.instance;
        _from = from;
        _goal = _targetTransform.Position + _aim;
        _duration = Vector3.Distance(from, _targetTransform.Position) / speed;
        _elapsed = 0f;
        _flying = true;
        Transform.Position = from;
    }

    void IFrameCallback.OnFrame()
    {
        if (!_flying)
        {
            return;
        }

        _elapsed += Clock.DeltaTime;
        var t = _duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;

        // A target that left play keeps the particle aimed where it last stood.
        if (_target is { isEnabled: true })
        {
            _goal = _targetTransform!.Position + _aim;
        }

        Transform.Position = _from + ((_goal - _from) * Easing.Evaluate(Ease.InCubic, t));
        if (t >= 1f)
        {
            _flying = false;
            _pool!.Destroy(SceneObject);
        }
    }

    protected override void OnDisable()
    {
        _flying = false;
        _target = null;
        _targetTransform = null;
    }
}
