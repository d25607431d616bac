namespace Vantrel.Engine;

/// <summary>
/// The kinds of component that the engine's per-frame walks look for (canvas-group gates, masks,
/// nested canvases, layout groups and elements, graphics), kept per object as flags so that a walk
/// passes an object without any of them after one field read instead of a type test of each component.
/// </summary>
[Flags]
internal enum ComponentRoles
{
    None = 0,
    Canvas = 1,
    CanvasGroup = 2,
    RectMask = 4,
    LayoutGroup = 8,
    Graphic = 16,
    LayoutElement = 32,
}
