/*
 * Narrows the text anchors to three horizontally centred ones, as compile-time constants usable in
 * default arguments and case labels.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>The dialog positions, as text anchors.</summary>
public static class ModalWindowPosition
{
    public const TextAlignment Top = TextAlignment.UpperCenter;
    public const TextAlignment Middle = TextAlignment.MiddleCenter;
    public const TextAlignment Bottom = TextAlignment.LowerCenter;
}
