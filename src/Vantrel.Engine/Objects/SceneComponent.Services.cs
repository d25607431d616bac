using System.Collections;

namespace Vantrel.Engine;

public abstract partial class SceneComponent
{
    /// <summary>The clocks of the component's runtime.</summary>
    /// <exception cref="InvalidOperationException">The object is detached.</exception>
    public GameClock Clock => RequireRuntime().Clock;

    /// <summary>Starts a routine owned by this component (see <see cref="RoutineScheduler.Start"/>); it stops with the object's deactivation or destruction.</summary>
    public Routine StartRoutine(IEnumerator routine) => RequireRuntime().Routines.Start(routine, this);

    /// <summary>Stops a routine; null or an ended routine does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Runtime?.Routines.StopAll(this);

    /// <summary>Calls this component's parameterless method <paramref name="methodName"/> once, after <paramref name="delay"/> scaled seconds (see <see cref="DelayedInvoker"/>).</summary>
    public void Invoke(string methodName, float delay) => RequireRuntime().Invoker.Invoke(this, methodName, delay);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> and then every <paramref name="repeatInterval"/> scaled seconds, also while inactive.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatInterval) =>
        RequireRuntime().Invoker.InvokeRepeating(this, methodName, delay, repeatInterval);

    /// <summary>Cancels the pending invocations of <paramref name="methodName"/>, or all of this component's when null.</summary>
    public void CancelInvoke(string? methodName = null) => Runtime?.Invoker.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => Runtime?.Invoker.IsInvoking(this, methodName) ?? false;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Instantiates a template in this component's runtime (see <see cref="EngineRuntime.Instantiate(Template, Transform?, Scene?)"/>).</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null) => RequireRuntime().Instantiate(template, parent);

    private EngineRuntime RequireRuntime() =>
        Runtime ?? throw new InvalidOperationException($"{this} is not in a running scene.");
}
