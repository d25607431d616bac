using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>Before the first frame, puts the image on its object on top of everything on its canvas (with the default test).</summary>
public sealed class DrawImageOverEverything : SceneComponent
{
    public UiDepthTest comparison = UiDepthTest.Always;

    protected override void OnStart()
    {
        var image = GetComponent<Image>()
            ?? throw new InvalidOperationException($"The {nameof(DrawImageOverEverything)} on '{Name}' needs an image on its object.");
        image.SetOnTop(comparison);
    }
}
