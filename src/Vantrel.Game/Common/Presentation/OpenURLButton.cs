using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Opens its link when the button on its object is clicked (only absolute http and https links open).</summary>
public sealed class OpenURLButton : SceneComponent
{
    private Button? _button;

    [Injected]
    private ApplicationEnvironment _environment = null!;

    /// <summary>The link to open.</summary>
    public string Url { get; set; } = string.Empty;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"The {nameof(OpenURLButton)} on '{Name}' needs a button on its object.");
        _button.OnClick.AddListener(Click);
    }

    private void Click() => OpenURL.Open(_environment, Url);
}
