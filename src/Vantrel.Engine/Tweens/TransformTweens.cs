using System.Numerics;
using Vantrel.Tweening;

namespace Vantrel.Engine;

/// <summary>
/// Tween shortcuts for transforms, on the tween manager of the transform's runtime. Each tween has
/// the transform as its target, so <see cref="KillTweens"/> (or <see cref="TweenManager.WithTarget"/>)
/// finds it; tweens of a destroyed object are killed when it is torn down. They run on the scaled
/// clock unless set to ignore the time scale.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Manager(transform).To(() => transform.Position, v => transform.Position = v, end, duration).WithTarget(transform);

    public static ValueTween<float> TweenPositionX(this Transform transform, float end, float duration) =>
        Manager(transform).To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration).WithTarget(transform);

    public static ValueTween<float> TweenPositionY(this Transform transform, float end, float duration) =>
        Manager(transform).To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).WithTarget(transform);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Manager(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).WithTarget(transform);

    public static ValueTween<float> TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Manager(transform).To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration).WithTarget(transform);

    public static ValueTween<float> TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Manager(transform).To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).WithTarget(transform);

    public static ValueTween<float> TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Manager(transform).To(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, end, duration).WithTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Manager(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).WithTarget(transform);

    /// <summary>Tweens the local scale to the same value on all three axes.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector3(end), duration);

    /// <summary>Tweens the local scale from a uniform <paramref name="start"/> to its current value.</summary>
    public static ValueTween<Vector3> TweenScaleFrom(this Transform transform, float start, float duration) =>
        Manager(transform).From(() => transform.LocalScale, v => transform.LocalScale = v, new Vector3(start), duration).WithTarget(transform);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shortest arc, from the rotation it has when the tween starts.</summary>
    public static ValueTween<float> TweenRotation(this Transform transform, Quaternion end, float duration)
    {
        var start = Quaternion.Identity;
        return Manager(transform)
            .Float(0f, 1f, duration, t => transform.Rotation = Quaternion.Slerp(start, end, t))
            .OnStart(() => start = transform.Rotation)
            .WithTarget(transform);
    }

    /// <summary>Tweens the local Euler angles (degrees) as plain numbers, so (0, 0, 360) from zero turns a full circle.</summary>
    public static ValueTween<Vector3> TweenLocalEulerAngles(this Transform transform, Vector3 end, float duration) =>
        Manager(transform).To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, end, duration).WithTarget(transform);

    /// <summary>Punches the local scale out by <paramref name="amplitude"/> and back (see <see cref="TweenManager.Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/>).</summary>
    public static ValueTween<Vector3> PunchScale(this Transform transform, Vector3 amplitude, float duration, int vibrato = 10, float elasticity = 1f) =>
        Manager(transform).Punch(() => transform.LocalScale, v => transform.LocalScale = v, amplitude, duration, vibrato, elasticity).WithTarget(transform);

    /// <summary>Punches the local position out by <paramref name="amplitude"/> and back.</summary>
    public static ValueTween<Vector3> PunchPosition(this Transform transform, Vector3 amplitude, float duration, int vibrato = 10, float elasticity = 1f) =>
        Manager(transform).Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, amplitude, duration, vibrato, elasticity).WithTarget(transform);

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform transform, Vector2 end, float duration) =>
        Manager(transform).To(() => transform.AnchoredPosition, v => transform.AnchoredPosition = v, end, duration).WithTarget(transform);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform transform, Vector2 end, float duration) =>
        Manager(transform).To(() => transform.SizeDelta, v => transform.SizeDelta = v, end, duration).WithTarget(transform);

    /// <summary>Kills every tween whose target is this transform; with <paramref name="complete"/> they jump to their end first.</summary>
    /// <returns>How many were killed.</returns>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.SceneObject.Runtime?.Tweens.WithTarget(transform).Kill(complete) ?? 0;

    internal static TweenManager Manager(Transform transform) =>
        transform.SceneObject.Runtime?.Tweens
        ?? throw new InvalidOperationException($"'{transform.Name}' is not in a running scene, so it has no tween manager.");
}
