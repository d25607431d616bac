using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>At its creation, puts every image and raw image below it (inactive ones included) on top of everything on their canvas.</summary>
public sealed class WorldUiOverEverythingRecursively : SceneComponent
{
    public UiDepthTest comparison = UiDepthTest.Always;

    protected override void OnCreate()
    {
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.SetOnTop(comparison);
        }

        foreach (var image in SceneObject.GetComponentsInChildren<RawImage>(includeInactive: true))
        {
            image.SetOnTop(comparison);
        }
    }
}
