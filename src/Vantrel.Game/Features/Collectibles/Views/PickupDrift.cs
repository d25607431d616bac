using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Brings a pickup to the player, who stands still: the pickup waits unseen at its place (its home,
/// beside the player), and on the round's <see cref="enemyPhase"/>-th enemies' phase it drifts in
/// along the combat strip from <see cref="driftFrom"/> on its kinematic body. At home it stops and
/// its collider joins the world, so it is touched there and is remembered under its home position.
/// </summary>
public sealed class PickupDrift : SceneComponent, IPhysicsStepCallback
{
    /// <summary>Which enemies' phase of the round brings the pickup, from 1.</summary>
    public int enemyPhase = 1;

    /// <summary>Where the drift begins, relative to the home position.</summary>
    public Vector3 driftFrom = new(7.5f, 0.4f, 0f);

    /// <summary>World units per second.</summary>
    public float speed = 6f;

    /// <summary>What shows the pickup; hidden until the drift begins.</summary>
    public SceneObject? visual;

    private RigidBody3D _body = null!;
    private Collider3D? _collider;
    private Vector3 _home;
    private int _phasesSeen;
    private bool _inPhase;
    private bool _drifting;
    private bool _arrived;

    [Injected]
    private Contexts _contexts = null!;

    public bool HasArrived => _arrived;

    public void OnPhysicsStep()
    {
        if (_arrived)
        {
            return;
        }

        if (_drifting)
        {
            Advance();
            return;
        }

        var game = _contexts.game;
        var inPhase = game.hasCombatClock && game.combatClock.current == CombatClockState.EnemyMove;
        if (inPhase && !_inPhase && ++_phasesSeen >= enemyPhase)
        {
            BeginDrift();
        }

        _inPhase = inPhase;
    }

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody3D>() ?? throw new InvalidOperationException($"The pickup '{Name}' needs a rigid body to drift on.");
        _collider = GetComponent<Collider3D>();
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        visual?.SetActive(false);
    }

    /// <summary>The home is where the pickup stands when the level starts (placed after it was built).</summary>
    protected override void OnStart() => _home = Transform.Position;

    private void BeginDrift()
    {
        _drifting = true;
        var start = _home + driftFrom;
        _body.Teleport(start, Quaternion.Identity);
        _body.Velocity = driftFrom.LengthSquared() > 0f ? Vector3.Normalize(-driftFrom) * speed : Vector3.Zero;
        if (visual is not null)
        {
            visual.SetActive(true);
            visual.GetComponent<InterpolateRigidBody>()?.Snap();
        }
    }

    private void Advance()
    {
        // The body has moved by one step; stop at home once the next step would carry it past.
        if (Vector3.Distance(_home, _body.Position) > speed * Clock.FixedDeltaTime)
        {
            return;
        }

        _body.Velocity = Vector3.Zero;
        _body.Teleport(_home, Quaternion.Identity);
        _drifting = false;
        _arrived = true;
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }
    }
}
