using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Returns its own object to its pool <see cref="delay"/> scaled seconds after each time it is
/// enabled (for a pooled template: after each hand-out), through the default pool service, which
/// hands an instance of the other service back to its own pool. Disabling it (the object's return,
/// or a deactivation) cancels the pending return, so a later hand-out is never cut short by an
/// earlier one's timer.
/// </summary>
public sealed class DespawnAfer : SceneComponent
{
    /// <summary>Seconds of scaled time from enabling to the return.</summary>
    public float delay;

    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    protected override void OnEnable() => Invoke(nameof(Despawn), delay);

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    /// <summary>Returns the object when its own active flag is set; otherwise nothing.</summary>
    public void Despawn()
    {
        if (SceneObject.ActiveSelf)
        {
            _objectPoolService.Destroy(SceneObject);
        }
    }
}
