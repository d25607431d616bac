using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Switches its object on or off by flags, once injected with the <see cref="ActiveFlags"/> of its
/// scene: with <see cref="Behavior.ActiveIfFlags"/> the object is active when any of
/// <see cref="flags"/> is on, with <see cref="Behavior.InactiveIfFlags"/> when none is.
/// </summary>
public sealed partial class FlagSwitcher : SceneComponent
{
    public Behavior behavior;

    public List<ScriptableFlag> flags = [];

    [Injected]
    public void Init(ActiveFlags activeFlags)
    {
        ArgumentNullException.ThrowIfNull(activeFlags);
        var any = flags.Exists(activeFlags.list.Contains);
        SceneObject.SetActive(behavior == Behavior.ActiveIfFlags ? any : !any);
    }
}
