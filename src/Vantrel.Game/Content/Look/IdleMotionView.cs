using Vantrel.Engine;

namespace Vantrel.Content.Look;

/// <summary>
/// Starts an endless idle motion on its own object before its first frame: the title's float (on its
/// anchored position) or a pulse (on its scale), after <see cref="Delay"/> seconds. The tween targets
/// the object's transform and ends with it.
/// </summary>
public sealed class IdleMotionView : SceneComponent
{
    public IdleMotion Motion { get; set; } = IdleMotion.Float;

    public float Delay { get; set; }

    protected override void OnStart()
    {
        if (Motion == IdleMotion.Float && SceneObject.RectTransform is { } rect)
        {
            LookMotion.Float(rect, delay: Delay);
        }
        else
        {
            LookMotion.Pulse(Transform, delay: Delay);
        }
    }
}
