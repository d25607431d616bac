using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>Names the parts of a dialog layout for whoever lays one out; the dialog view does not read them.</summary>
public sealed class ModalLayout : SceneComponent
{
    public Label? name;
    public Label? content;
    public Label? header;
    public Image? iconImage;
    public Template? buttonTemplate;
    public Button? closeButton;
    public SceneObject? modalPanelObject;
    public Transform? buttonsPanelTransform;
}
