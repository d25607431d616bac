using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Where the dialog view lives: at its creation it has the service make the view under its own object.</summary>
public sealed class ModalWindowRoot : SceneComponent
{
    [Injected]
    private ModalService _modalService = null!;

    protected override void OnCreate() => _modalService.SetRoot(SceneObject);
}
