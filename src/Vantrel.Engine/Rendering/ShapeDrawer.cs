namespace Vantrel.Engine.Rendering;

/// <summary>Draws a code-made picture into <paramref name="bounds"/> (local units, y up); the picture scales with the bounds.</summary>
public delegate void ShapeDrawer(Painter painter, Rect bounds);
