using System.Numerics;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into a <see cref="FrameDrawing"/>: first each camera that targets a render
/// texture, then the window: black bars, each screen camera (by depth) clearing its letterboxed
/// viewport and drawing the sprite renderers and particle emitters it sees (by sorting order, then
/// hierarchy order), and over them the canvases (by sort order), among which the screen cameras with
/// a <see cref="Camera.CanvasSortOrder"/> draw their world over the canvases of lower order. A
/// drawn object's layer is its object's, or that of the innermost <see cref="LayerGroup"/> above it. Reads the scene and changes nothing;
/// reuses its lists, so a frame of the same scene allocates nothing. Backends call <see cref="Build"/> once per frame;
/// headless tests call it to inspect what would be drawn.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Color _bars = Color.Black;

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<SpriteEntry> _spriteOrder = CompareSprites;

    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _overCanvasCameras = [];
    private readonly List<SpriteEntry> _sprites = [];
    private readonly List<SpriteEntry> _visible = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasDrawer.OnTopGraphic> _onTop = [];
    private readonly Painter _painter = new(new DrawList());
    private readonly ShapeSpriteCache _shapeCache = new();

    /// <summary>
    /// Whether shape sprites are drawn from textures they are rasterised into once (see
    /// <see cref="ShapeSpriteCache"/>), which a backend that draws wants; off, every shape is tessellated
    /// every frame, which is what headless tests inspect.
    /// </summary>
    public bool CachesShapes
    {
        get => _painter.ShapeCache is not null;
        set => _painter.ShapeCache = value ? _shapeCache : null;
    }

    /// <summary>Where the frame's draws are written as text while set (see <see cref="PaintRecorder"/>); null for none.</summary>
    public PaintRecorder? Recorder
    {
        get => _painter.Recorder;
        set => _painter.Recorder = value;
    }

    /// <summary>Fills <paramref name="frame"/> with what the runtime's loaded scenes show on a screen of its current size.</summary>
    public void Build(EngineRuntime runtime, FrameDrawing frame)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(frame);
        var screen = runtime.ScreenSize;
        frame.Begin(screen.X, screen.Y);
        _shapeCache.BeginFrame(frame);
        Collect(runtime);

        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                var list = frame.AddPass(target, camera.ClearsBackground ? camera.BackgroundColor : null);
                _painter.Begin(list, Painter.YUpToTarget(target.Height, 1f, Vector2.Zero));
                DrawWorld(camera);
            }
        }

        var screenList = frame.AddPass(null, _bars);
        _painter.Begin(screenList, Painter.YUpToTarget(screen.Y, 1f, Vector2.Zero));
        _overCanvasCameras.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            if (camera.CanvasSortOrder is null)
            {
                DrawScreenCamera(camera);
            }
            else
            {
                _overCanvasCameras.Add(camera);
            }
        }

        // By canvas order, equal orders by depth (the order _cameras already has).
        StableOrder.Sort(_overCanvasCameras, static (a, b) => a.CanvasSortOrder > b.CanvasSortOrder);
        CanvasCollector.Collect(runtime, _canvases);
        var nextCamera = 0;
        foreach (var canvas in _canvases)
        {
            while (nextCamera < _overCanvasCameras.Count && _overCanvasCameras[nextCamera].CanvasSortOrder <= canvas.SortOrder)
            {
                DrawScreenCamera(_overCanvasCameras[nextCamera++]);
            }

            CanvasDrawer.Draw(canvas, _painter, _onTop);
        }

        while (nextCamera < _overCanvasCameras.Count)
        {
            DrawScreenCamera(_overCanvasCameras[nextCamera++]);
        }

        // The developer tools' GUI, when installed, goes over everything.
        DevGui.DevGuiSystem.Find(runtime)?.Render(_painter, screenList);
    }

    /// <summary>A camera drawing on the screen: clipped to its letterboxed viewport, cleared if it clears.</summary>
    private void DrawScreenCamera(Camera camera)
    {
        var viewport = camera.PixelViewport;
        _painter.PushClip(viewport);
        if (camera.ClearsBackground)
        {
            _painter.FillRect(viewport, camera.BackgroundColor);
        }

        DrawWorld(camera);
        _painter.PopClip();
    }

    private void DrawWorld(Camera camera)
    {
        var view = camera.WorldView;
        _visible.Clear();
        foreach (var entry in _sprites)
        {
            if (Layers.Contains(camera.CullingMask, entry.Layer) && Overlaps(view, entry.WorldBounds()))
            {
                _visible.Add(entry);
            }
        }

        _visible.Sort(_spriteOrder);
        _painter.PushTransform(camera.WorldToPixels);
        foreach (var entry in _visible)
        {
            entry.Draw(_painter);
        }

        _painter.PopTransform();
    }

    private void Collect(EngineRuntime runtime)
    {
        _cameras.Clear();
        _sprites.Clear();
        var scenes = runtime.Scenes.AllScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                CollectBelow(roots[r], groupLayer: -1);
            }
        }

        // By depth, equal depths in hierarchy order.
        StableOrder.Sort(_cameras, static (a, b) => a.Depth > b.Depth);
    }

    /// <param name="groupLayer">The layer of the innermost layer group above, or -1 for none.</param>
    private void CollectBelow(SceneObject sceneObject, int groupLayer)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayerGroup { IsActiveAndEnabled: true } group)
            {
                groupLayer = group.Layer;
            }
        }

        var layer = groupLayer >= 0 ? groupLayer : sceneObject.Layer;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Camera { IsActiveAndEnabled: true } camera:
                    _cameras.Add(camera);
                    break;
                case SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } renderer:
                    _sprites.Add(new SpriteEntry(renderer, renderer.SortingOrder, _sprites.Count, layer));
                    break;
                case ParticleEmitter { IsActiveAndEnabled: true, LiveCount: > 0 } emitter:
                    _sprites.Add(new SpriteEntry(emitter, emitter.SortingOrder, _sprites.Count, layer));
                    break;
            }
        }

        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectBelow(children[i].SceneObject, groupLayer);
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    /// <summary>Something drawn among the world's sprites: a sprite renderer or a particle emitter.</summary>
    private readonly record struct SpriteEntry(SceneComponent Drawn, int SortingOrder, int HierarchyIndex, int Layer)
    {
        public Rect WorldBounds() => Drawn is ParticleEmitter emitter ? emitter.WorldBounds() : ((SpriteRenderer)Drawn).WorldBounds();

        public void Draw(Painter painter)
        {
            if (Drawn is ParticleEmitter emitter)
            {
                emitter.Draw(painter);
            }
            else
            {
                ((SpriteRenderer)Drawn).Draw(painter);
            }
        }
    }

    /// <summary>Sorting order first, then hierarchy order, so equal orders keep the scene's order.</summary>
    private static int CompareSprites(SpriteEntry x, SpriteEntry y)
    {
        var order = x.SortingOrder.CompareTo(y.SortingOrder);
        return order != 0 ? order : x.HierarchyIndex.CompareTo(y.HierarchyIndex);
    }
}
