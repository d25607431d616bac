namespace Vantrel.Engine.Rendering;

/// <summary>
/// One pass of a frame: what to draw (<see cref="List"/>), where (<see cref="Target"/>: a render
/// texture, or the window when null) and whether to clear the target first.
/// </summary>
public sealed class RenderPass
{
    internal RenderPass()
    {
    }

    public RenderTexture? Target { get; internal set; }

    public bool Clears { get; internal set; }

    public Color ClearColor { get; internal set; }

    /// <summary>Whether the target is to hold premultiplied colours (a shape cache), so the backend blends into it that way.</summary>
    public bool PremultipliedTarget { get; internal set; }

    public DrawList List { get; } = new();
}
