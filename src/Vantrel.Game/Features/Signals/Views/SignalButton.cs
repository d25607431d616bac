using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Sends its <see cref="signal"/> at each click of the button on its object: a new Meta entity carrying it, gone at the end of the frame.</summary>
public sealed class SignalButton : SceneComponent
{
    public Signal signal = null!;

    [Injected]
    private Contexts _contexts = null!;

    private Button? _button;

    public void OnClick() => _contexts.meta.CreateEntity().AddSignal(signal);

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
