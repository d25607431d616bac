using System.Runtime.InteropServices;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Everything one frame draws, as ordered passes: passes into render textures first (in the order
/// added), so the window's passes can sample them. The engine fills a frame and hands it to the
/// backend, which replays it; passes and their lists are pooled across frames.
/// </summary>
public sealed class FrameDrawing
{
    private readonly List<RenderPass> _pool = [];
    private readonly List<RenderPass> _passes = [];

    public ReadOnlySpan<RenderPass> Passes => CollectionsMarshal.AsSpan(_passes);

    /// <summary>The size of the window's drawable area in pixels, as the backend reported it for this frame.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Starts a frame for a window of the given size, emptying the passes of the last one.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _passes.Clear();
    }

    /// <summary>Adds a pass drawing into <paramref name="target"/> (the window when null), cleared to <paramref name="clearColor"/> when given.</summary>
    public DrawList AddPass(RenderTexture? target, Color? clearColor)
    {
        var index = _passes.Count;
        if (index == _pool.Count)
        {
            _pool.Add(new RenderPass());
        }

        var pass = _pool[index];
        pass.Target = target;
        pass.Clears = clearColor.HasValue;
        pass.ClearColor = clearColor ?? Color.Clear;
        pass.List.Clear();
        _passes.Add(pass);
        return pass.List;
    }
}
