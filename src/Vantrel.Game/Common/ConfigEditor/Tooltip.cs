using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;

namespace Vantrel.Common.ConfigEditor;

/// <summary>A field's help text, shown in a fixed box near the top-left corner for three seconds of real time.</summary>
public sealed class Tooltip
{
    [SuppressMessage("Style", "IDE1006", Justification = "Established constant name")]
    public const float displayTime = 3.0f;

    private static readonly Rect _rect = new(10f, 50f, 300f, 100f);

    private readonly double _endTime;
    private readonly string _text;

    /// <param name="position">Where it was asked for; the box does not move with it.</param>
    public Tooltip(string message, Rect position, double now)
    {
        _text = message ?? throw new ArgumentNullException(nameof(message));
        Position = position;
        _endTime = now + displayTime;
    }

    public string Text => _text;

    public Rect Position { get; }

    public bool IsActive(double now) => now < _endTime;

    public void Draw(Vantrel.Engine.DevGui.ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Label(_rect, _text, "tooltip");
    }
}
