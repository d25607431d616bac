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
    public DrawList AddPass(RenderTexture? target, Color? clearColor) => Add(target, clearColor, premultiplied: false, first: false);

    /// <summary>
    /// Adds a pass that runs before every pass added so far, drawing into <paramref name="target"/>
    /// cleared to transparent and holding premultiplied colours: how cached shapes are made in the
    /// frame that first needs them.
    /// </summary>
    public DrawList AddCachePass(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(target, Color.Clear, premultiplied: true, first: true);
    }

    private DrawList Add(RenderTexture? target, Color? clearColor, bool premultiplied, bool first)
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
        pass.PremultipliedTarget = premultiplied;
        pass.List.Clear();
        if (first)
        {
            _passes.Insert(0, pass);
        }
        else
        {
            _passes.Add(pass);
        }

        return pass.List;
    }
}
