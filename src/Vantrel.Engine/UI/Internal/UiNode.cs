using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// What the UI walk knows at one object: its local and canvas matrices, its rect, the alpha and the
/// gates of the canvas groups above it, and the clip of the masks above it (in canvas units; the
/// object's own mask included when <see cref="MasksHere"/>).
/// </summary>
internal readonly record struct UiNode(
    Matrix3x2 Local,
    Matrix3x2 ToCanvas,
    Rect Rect,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    bool HasClip,
    Rect Clip,
    bool MasksHere);
