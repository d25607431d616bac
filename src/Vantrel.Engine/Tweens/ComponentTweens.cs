using Vantrel.Tweening;

namespace Vantrel.Engine;

/// <summary>
/// Tween shortcuts for the engine's colour-bearing components, on the tween manager of the
/// component's runtime, with the component as the target.
/// </summary>
public static class ComponentTweens
{
    public static ValueTween<TweenColor> TweenColor<T>(this T component, TweenColor end, float duration)
        where T : SceneComponent, IColorBearer =>
        Manager(component).To(() => component.TweenableColor, c => component.TweenableColor = c, end, duration).WithTarget(component);

    public static ValueTween<float> TweenAlpha<T>(this T component, float end, float duration)
        where T : SceneComponent, IAlphaBearer =>
        Manager(component).To(() => component.Alpha, a => component.Alpha = a, end, duration).WithTarget(component);

    /// <summary>Tweens the alpha from <paramref name="start"/> to the value it has now.</summary>
    public static ValueTween<float> TweenAlphaFrom<T>(this T component, float start, float duration)
        where T : SceneComponent, IAlphaBearer =>
        Manager(component).From(() => component.Alpha, a => component.Alpha = a, start, duration).WithTarget(component);

    /// <summary>Kills every tween whose target is this component; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int KillTweens(this SceneComponent component, bool complete = false) =>
        component.Runtime?.Tweens.WithTarget(component).Kill(complete) ?? 0;

    private static TweenManager Manager(SceneComponent component) =>
        component.Runtime?.Tweens
        ?? throw new InvalidOperationException($"{component} is not in a running scene, so it has no tween manager.");
}
