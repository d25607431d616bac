using Vantrel.Engine;

namespace Vantrel;

/// <summary>Switches its object on for a signal of <see cref="activateSignals"/> and off for one of <see cref="deactivateSignals"/>; it starts as <see cref="startActive"/> says.</summary>
public sealed class ActivateOnSignal : SignalReceiver
{
    public bool startActive;
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (activateSignals.Contains(value))
        {
            SceneObject.SetActive(true);
        }
        else if (deactivateSignals.Contains(value))
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnCreate() => SceneObject.SetActive(startActive);
}
