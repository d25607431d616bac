namespace Vantrel.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the screen, on the reference resolution scaled to fit the window.</summary>
    ScreenOverlay,

    /// <summary>In the world, placed by the canvas's transform and seen through a camera (popups over enemies).</summary>
    WorldSpace,
}
