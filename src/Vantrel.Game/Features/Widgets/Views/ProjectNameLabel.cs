using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>Writes the application's product name into the label on its object.</summary>
public sealed class ProjectNameLabel : SceneComponent
{
    protected override void OnCreate()
    {
        if (GetComponent<Label>() is { } label && Runtime is { } runtime)
        {
            label.Text = runtime.Application.Environment.ProductName;
        }
    }
}
