using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The own return of a pooled effect: each time the object is handed out it plays
/// <see cref="particles"/> from the start and, with <see cref="waitsForFlight"/>, waits for the
/// flight that moves it to end (no tween aims at its transform any more); then it hides
/// <see cref="head"/>, stops emitting, lets the particles already out fade and returns the object
/// to the pool that made it. So a flown particle goes back to its pool after it lands, whatever the
/// flight's length, and a burst after it has played.
/// </summary>
public sealed class ReturnToPoolWhenDone : SceneComponent, IFrameCallback
{
    /// <summary>Frames to wait for a flight that never starts before the object counts as landed.</summary>
    private const int FramesToFindFlight = 3;

    /// <summary>The visible body of a flown object, hidden when it lands (its trail stays to fade).</summary>
    public SceneObject? head;

    /// <summary>The trail or burst, played at each hand-out; its last particles fade out before the return.</summary>
    public ParticleEmitter? particles;

    /// <summary>Whether the object waits for a flight to carry it before it ends.</summary>
    public bool waitsForFlight;

    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    private Phase _phase;
    private int _framesWithoutFlight;

    private enum Phase
    {
        AwaitingFlight,
        Flying,
        Ending,
    }

    void IFrameCallback.OnFrame()
    {
        switch (_phase)
        {
            case Phase.AwaitingFlight:
                if (IsCarried())
                {
                    _phase = Phase.Flying;
                }
                else if (++_framesWithoutFlight >= FramesToFindFlight)
                {
                    End();
                }

                break;
            case Phase.Flying:
                if (!IsCarried())
                {
                    End();
                }

                break;
            case Phase.Ending:
                if (particles is null || !particles.IsBusy(withChildren: false))
                {
                    _objectPoolService.Destroy(SceneObject);
                }

                break;
        }
    }

    protected override void OnEnable()
    {
        _framesWithoutFlight = 0;
        _phase = waitsForFlight ? Phase.AwaitingFlight : Phase.Ending;
        head?.SetActive(true);
        if (particles is not null)
        {
            particles.StopAndClear(withChildren: false);
            particles.Play(withChildren: false);
        }
    }

    private bool IsCarried() => Runtime?.Tweens.WithTarget(Transform).Any ?? false;

    private void End()
    {
        _phase = Phase.Ending;
        head?.SetActive(false);
        particles?.StopEmitting(withChildren: false);
    }
}
