using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Lists;

/// <summary>The element of the test lists: writes its row into its label and notes that it was injected.</summary>
public sealed class RowView : ScrolledListElement<int>
{
    [Injected]
    private TemplateRegistry? _templates = null;

    public bool WasInjected => _templates is not null;

    public int Bindings { get; private set; }

    public override void SetData(int data, Transform parentTransform)
    {
        base.SetData(data, parentTransform);
        Bindings++;
        GetComponent<Label>()!.Text = "Row " + data;
    }
}
