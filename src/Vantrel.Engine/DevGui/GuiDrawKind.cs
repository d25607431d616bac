namespace Vantrel.Engine.DevGui;

/// <summary>What a <see cref="GuiDrawItem"/> draws.</summary>
public enum GuiDrawKind
{
    /// <summary>The style's background and border over the rect, in the item's state.</summary>
    Background,

    /// <summary>The item's text, placed in the rect by the style's alignment.</summary>
    Text,

    /// <summary>A text field's cursor: a thin bar over the rect in the style's text colour.</summary>
    Caret,

    /// <summary>A toggle's box: an outline, filled when the state is on (<see cref="GuiControlState.Active"/>).</summary>
    Check,

    /// <summary>Starts clipping the items that follow to the rect.</summary>
    ClipBegin,

    /// <summary>Ends the clip of the matching <see cref="ClipBegin"/>.</summary>
    ClipEnd,
}
