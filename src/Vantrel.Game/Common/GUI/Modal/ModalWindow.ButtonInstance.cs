using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

public partial class ModalWindow
{
    /// <summary>One made dialog button: its button, back-key component, object, the image of its child "Image" and its first label.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel names of a shown button's parts")]
    public readonly record struct ButtonInstance(Button button, HardwareButton? backButton, SceneObject sceneObject, Image? image, Label? text);
}
