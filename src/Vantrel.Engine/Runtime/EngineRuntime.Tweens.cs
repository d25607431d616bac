using Vantrel.Tweening;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// The process's tween manager, advanced in step 4 of every frame with the scaled and unscaled
    /// deltas. Exceptions from tween callbacks are logged and the other tweens go on.
    /// </summary>
    public TweenManager Tweens { get; } = new();

    private void SetUpTweens() => Tweens.CallbackErrorHandler = static exception => EngineErrors.Report(exception, null);

    private void UpdateTweens()
    {
        try
        {
            Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        }
        catch (Exception exception)
        {
            EngineErrors.Report(exception, null);
        }
    }

    /// <summary>Kills the tweens whose target is part of a torn-down object, so none writes to it afterwards.</summary>
    internal void KillTweensOf(SceneObject sceneObject)
    {
        if (Tweens.ActiveCount == 0)
        {
            return;
        }

        Tweens.WithTarget(sceneObject).Kill();
        Tweens.WithTarget(sceneObject.Transform).Kill();
        foreach (var component in sceneObject.ComponentList)
        {
            Tweens.WithTarget(component).Kill();
        }
    }

    /// <summary>Kills the tweens whose target is a torn-down component.</summary>
    internal void KillTweensOf(SceneComponent component)
    {
        if (Tweens.ActiveCount > 0)
        {
            Tweens.WithTarget(component).Kill();
        }
    }
}
