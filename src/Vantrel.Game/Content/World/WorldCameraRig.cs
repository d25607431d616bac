using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>
/// The cameras of the core scene: the main orthographic camera placed by <see cref="WorldLayout"/>,
/// which clears to the backdrop colour and draws the backdrop behind the world, and a camera on the
/// same place that draws the <see cref="Layers.Overlay"/> layer (the "WorldUI" pool's flights and
/// effects) over the screens' canvases, just under the pool's own canvas.
/// </summary>
internal static class WorldCameraRig
{
    /// <summary>The backdrop draws behind every other world sprite.</summary>
    private const int BackdropSortingOrder = int.MinValue;

    public static Camera Build(SceneBuildContext scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = WorldLayout.CameraPosition;
        var main = cameraObject.AddComponent<Camera>();
        main.IsMain = true;
        main.OrthographicSize = WorldLayout.OrthographicSize;
        main.BackgroundColor = Palette.BackgroundTop;
        main.CullingMask = ~(1 << Layers.Overlay);

        var backdrop = scene.CreateObject("Backdrop", cameraObject.Transform);
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.Sprite = LookSprites.Background;
        backdropRenderer.SortingOrder = BackdropSortingOrder;
        var scale = WorldLayout.UnitsAcross / LookSprites.Background.WorldSize.X;

        // On the world plane, where the camera's view is exactly the reference canvas.
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, -WorldLayout.CameraPosition.Z);
        backdrop.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var overlayObject = scene.CreateObject("Overlay Camera", cameraObject.Transform);
        var overlay = overlayObject.AddComponent<Camera>();
        overlay.OrthographicSize = WorldLayout.OrthographicSize;
        overlay.ClearsBackground = false;
        overlay.CullingMask = 1 << Layers.Overlay;
        overlay.CanvasSortOrder = WorldUIPoolService.CanvasSortOrder;
        return main;
    }
}
