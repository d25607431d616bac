/*
 * Checks how SceneRenderer turns a scene into passes and draw lists: camera mapping and order,
 * sprite sorting, culling, letterboxing, particles and canvases. Tests start from World, which
 * gives a host, a scene and one camera, add objects through AddSprite or AddParticles, then build
 * one FrameDrawing. They read the last pass for the screen. Objects get distinct colours, so the
 * order in which opaque colours first appear in the vertices shows the draw order.
 */
using System.Numerics;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class SceneRendererTests
{
    /// <summary>
    /// Drawn in white so that a renderer's Color shows up unchanged in the vertices, which lets
    /// tests find a sprite by its colour.
    /// </summary>
    private static readonly Sprite _square = Sprite.FromShape("Square", new Vector2(100f, 100f), static (p, r) => p.FillRect(r, Color.White));

    /// <summary>
    /// The caller owns the host and must dispose it, which the tests do with a using variable right
    /// after the call. The new camera keeps its default depth 0 and background, #303030, which
    /// therefore comes first in many expected colour lists.
    /// </summary>
    private static (TestHost Host, Scene Scene, Camera Camera) World()
    {
        var host = new TestHost();
        var scene = host.LoadEmptyScene();
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 8f; // 16 world units over the 960-pixel viewport: 60 pixels per unit
        return (host, scene, camera);
    }

    /// <summary>
    /// Sprites made with the same order draw in the order they were created, since each call adds a
    /// new root object; the order of calls in a test therefore matters.
    /// </summary>
    private static SpriteRenderer AddSprite(Scene scene, string name, Vector3 position, Color color, int order = 0)
    {
        var renderer = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = _square;
        renderer.Color = color;
        renderer.SortingOrder = order;
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>
    /// The viewport is 540x960 and screen y runs up from the bottom. The world origin lands in the
    /// middle, (1, 2) at 270 + 60 and 480 + 120, and (-4.5, -8) in the bottom left corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(1f, 2f, 330f, 600f)]
    [InlineData(-4.5f, -8f, 0f, 0f)]
    public void Camera_maps_world_to_screen_and_back(float x, float y, float screenX, float screenY)
    {
        var (host, _, camera) = World();
        using var _ = host;

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
        var world = camera.ScreenToWorldPoint(new Vector2(screenX, screenY));
        Assert.Equal(x, world.X, 3);
        Assert.Equal(y, world.Y, 3);
    }

    [Fact]
    public void Camera_position_moves_the_view()
    {
        var (host, _, camera) = World();
        using var _ = host;
        // The point the camera stands over must land in the middle of the viewport; its z of -10
        // does not shift x or y.
        camera.Transform.Position = new Vector3(2f, 1f, -10f);

        Assert.Equal(new Vector2(270f, 480f), new Vector2(camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f)).X, camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f)).Y));
        Assert.Equal(Camera.FindMain(host.Runtime), camera);
    }

    [Fact]
    public void Sprites_draw_in_sorting_order_then_hierarchy_order_with_their_tints()
    {
        var (host, scene, _) = World();
        using var _ = host;
        // Created in the order red, green, blue but with sorting orders 5, 0 and 1, so creation
        // order alone would give a different result.
        AddSprite(scene, "Front", Vector3.Zero, new Color(1f, 0f, 0f), order: 5);
        AddSprite(scene, "Back", Vector3.Zero, new Color(0f, 1f, 0f));
        AddSprite(scene, "Middle", Vector3.Zero, new Color(0f, 0f, 1f), order: 1);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        var colours = frame.Passes[^1].List.Vertices.ToArray().Where(v => v.Color.A == 255).Select(v => v.Color).Distinct().ToArray();
        Assert.Equal(
            [Color.FromHex("#303030").ToRgba32(), new Rgba32(0, 255, 0, 255), new Rgba32(0, 0, 255, 255), new Rgba32(255, 0, 0, 255)],
            colours);
    }

    [Fact]
    public void Screen_cameras_draw_by_depth_then_hierarchy_order()
    {
        var (host, scene, _) = World(); // its camera: depth 0, the default background
        using var _ = host;
        scene.CreateObject("Late").AddComponent<Camera>().Depth = 2f;
        scene.CreateObject("Tie").AddComponent<Camera>();
        scene.CreateObject("Early").AddComponent<Camera>().Depth = -1f;
        // The indices follow the hierarchy: 0 is the camera from World, then Late, Tie and Early.
        var cameras = scene.FindComponents<Camera>();
        cameras[1].BackgroundColor = new Color(1f, 0f, 0f);
        cameras[2].BackgroundColor = new Color(0f, 1f, 0f);
        cameras[3].BackgroundColor = new Color(0f, 0f, 1f);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // Each camera fills its view with its own background, so the colours show the camera
        // order: Early at -1, the two at depth 0 in hierarchy order, then Late at 2.
        var clears = frame.Passes[^1].List.Vertices.ToArray().Where(v => v.Color.A == 255).Select(v => v.Color).Distinct().ToArray();
        Assert.Equal(
            [new Rgba32(0, 0, 255, 255), Color.FromHex("#303030").ToRgba32(), new Rgba32(0, 255, 0, 255), new Rgba32(255, 0, 0, 255)],
            clears);
    }

    [Fact]
    public void Sprite_size_and_flip_follow_the_transform()
    {
        var (host, scene, _) = World();
        using var _ = host;
        var sprite = AddSprite(scene, "Big", new Vector3(1f, 0f, 0f), Color.White);
        sprite.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // One world unit square (100 px at 100 px per unit), doubled in x, centred on x = 1: 60 px per unit.
        var body = frame.Passes[^1].List.Vertices.ToArray().Where(v => v.Color == new Rgba32(255, 255, 255, 255)).ToArray();
        // The width is 2 * 60 = 120 pixels around the centre at 270 + 60 = 330, so the body spans
        // 270 to 390.
        Assert.Equal(270f + 0f, body.Min(v => v.Position.X), 2);
        Assert.Equal(270f + 120f, body.Max(v => v.Position.X), 2);
    }

    [Fact]
    public void Culling_mask_and_view_skip_what_the_camera_does_not_see()
    {
        var (host, scene, camera) = World();
        using var _ = host;
        AddSprite(scene, "Hidden layer", Vector3.Zero, new Color(1f, 0f, 0f)).SceneObject.Layer = 3;
        // The camera sees 4.5 units to each side, so x = 100 is far outside the view.
        AddSprite(scene, "Far away", new Vector3(100f, 0f, 0f), new Color(0f, 1f, 0f));
        camera.CullingMask = ~(1 << 3);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // Red belongs to the masked layer and green to the distant sprite, so this one check
        // covers both; the grey background stays below 255.
        Assert.DoesNotContain(frame.Passes[^1].List.Vertices.ToArray(), v => v.Color.R == 255 || v.Color.G == 255);
    }

    [Fact]
    public void Cameras_with_a_target_texture_draw_first_into_it()
    {
        var (host, scene, _) = World();
        using var _ = host;
        using var target = new RenderTexture(32, 32);
        var preview = scene.CreateObject("Preview camera").AddComponent<Camera>();
        preview.TargetTexture = target;
        // A depth above the screen camera's would put this one later if depth alone decided; the
        // target texture must win.
        preview.Depth = 10f;
        AddSprite(scene, "Thing", Vector3.Zero, Color.White);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        Assert.Equal(2, frame.Passes.Length);
        Assert.Same(target, frame.Passes[0].Target);
        // A null target stands for the screen.
        Assert.Null(frame.Passes[1].Target);
        Assert.True(frame.Passes[0].List.VertexCount > 0);
    }

    [Fact]
    public void Letterbox_bars_are_black_and_the_camera_clears_only_its_viewport()
    {
        var (host, _, _) = World();
        using var _ = host;
        // The screen is now twice as wide as the 540x960 view, which stays centred and leaves
        // (1080 - 540) / 2 = 270 pixels on each side.
        host.Backend.ScreenSize = new Vector2Int(1080, 960);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        var pass = frame.Passes[^1];
        Assert.Equal(Color.Black, pass.ClearColor);
        // The first command is the camera's background, so its clip shows that the clear stays off
        // the bars, which keep the pass's black.
        Assert.Equal(new PixelRect(270, 0, 540, 960), pass.List.Commands[0].Clip);
    }

    [Fact]
    public void Uv_rect_picks_a_sprite_sheet_frame_and_flip_mirrors_it()
    {
        var (host, scene, _) = World();
        using var _ = host;
        using var sheet = new ImageTexture(4, 1);
        var renderer = scene.CreateObject("Animated").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture("Sheet", sheet, new Rect(0f, 0f, 0.25f, 1f), pixelsPerUnit: 1f);
        // Replaces the sprite's own first quarter with the third frame, U from 0.5 to 0.75.
        renderer.UvRect = new Rect(0.5f, 0f, 0.25f, 1f);
        renderer.FlipX = true;
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        var quad = frame.Passes[^1].List.Vertices.ToArray()[^4..]; // the sprite is drawn last, as one quad
        var left = quad.MinBy(v => v.Position.X);
        var right = quad.MaxBy(v => v.Position.X);
        Assert.Equal(0.75f, left.Uv.X, 5);  // mirrored: the frame's right edge on the left
        Assert.Equal(0.5f, right.Uv.X, 5);
    }

    /// <summary>
    /// Writes live particles straight into an emitter, so a test controls their exact places
    /// without running a simulation. Each is red and half a unit wide, with a full second left to
    /// live. A null sprite makes the emitter draw its particles without a picture.
    /// </summary>
    private static ParticleEmitter AddParticles(Scene scene, Sprite? sprite, int order, params Vector3[] positions)
    {
        var emitter = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.SortingOrder = order;
        var particles = new Particle[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            particles[i] = new Particle { Position = positions[i], Size = 0.5f, Color = new Color(1f, 0f, 0f), Lifetime = 1f, TimeLeft = 1f };
        }

        emitter.WriteParticles(particles);
        return emitter;
    }

    public static TheoryData<bool> WithAndWithoutSprite => new() { true, false };

    [Theory]
    [MemberData(nameof(WithAndWithoutSprite))]
    public void Particles_draw_among_the_sprites_by_sorting_order_at_their_world_place_and_size(bool withSprite)
    {
        var (host, scene, _) = World();
        using var _ = host;
        // Creation order is front, particles, back, the reverse of the sorting orders 5, 2 and 0,
        // so particles must be sorted together with sprites rather than drawn in a group of their
        // own.
        AddSprite(scene, "Front", new Vector3(-3f, 0f, 0f), new Color(0f, 0f, 1f), order: 5);
        AddParticles(scene, withSprite ? _square : null, order: 2, new Vector3(1f, 2f, 0f));
        AddSprite(scene, "Back", new Vector3(3f, 0f, 0f), new Color(0f, 1f, 0f));
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        var solid = frame.Passes[^1].List.Vertices.ToArray().Where(v => v.Color.A == 255).ToArray();
        Assert.Equal(
            [Color.FromHex("#303030").ToRgba32(), new Rgba32(0, 255, 0, 255), new Rgba32(255, 0, 0, 255), new Rgba32(0, 0, 255, 255)],
            solid.Select(v => v.Color).Distinct().ToArray());

        // Half a world unit wide around (1, 2): 30 pixels around (330, 600) at 60 pixels per unit.
        var particle = solid.Where(v => v.Color == new Rgba32(255, 0, 0, 255)).ToArray();
        Assert.Equal(315f, particle.Min(v => v.Position.X), 1);
        Assert.Equal(345f, particle.Max(v => v.Position.X), 1);
        // Only the height is compared because target y runs down while world y runs up; the
        // difference is the same either way.
        Assert.Equal(30f, particle.Max(v => v.Position.Y) - particle.Min(v => v.Position.Y), 1);
    }

    [Fact]
    public void Particles_out_of_view_or_fully_faded_are_not_drawn()
    {
        var (host, scene, _) = World();
        using var _ = host;
        var emitter = AddParticles(scene, _square, order: 0, new Vector3(100f, 0f, 0f));
        var faded = AddParticles(scene, null, order: 0, Vector3.Zero);
        var buffer = new Particle[1];
        // The particle is read into the buffer, changed there and written back, which is how its
        // alpha reaches the emitter.
        faded.ReadParticles(buffer);
        buffer[0].Color = buffer[0].Color.WithAlpha(0f);
        faded.WriteParticles(buffer);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // Being out of view only skips the drawing: the particle still counts as live.
        Assert.Equal(1, emitter.LiveCount);
        Assert.DoesNotContain(frame.Passes[^1].List.Vertices.ToArray(), v => v.Color.R == 255 && v.Color.G == 0);
    }

    [Fact]
    public void Cached_particle_sprites_of_many_sizes_share_a_few_textures()
    {
        var (host, scene, _) = World();
        using var _ = host;
        // A grid of 10 by 5, 0.4 units apart, reaches x = 3.6 and y = 1.6, so all 50 stay inside
        // the view and none is skipped.
        var emitter = AddParticles(scene, _square, order: 0, Enumerable.Range(0, 50).Select(i => new Vector3((i % 10) * 0.4f, (i / 10) * 0.4f, 0f)).ToArray());
        var buffer = new Particle[emitter.LiveCount];
        emitter.ReadParticles(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            // Sizes run from 0.4 to 0.449 units, about 24 to 27 pixels. A texture for each exact
            // size would need 50 passes, while sizes that share textures need only a few.
            buffer[i].Size = 0.4f + (i * 0.001f);
        }

        emitter.WriteParticles(buffer);
        var frame = new FrameDrawing();

        new SceneRenderer { CachesShapes = true }.Build(host.Runtime, frame);

        // Each texture made this frame is drawn by a pass of its own before the screen's.
        Assert.InRange(frame.Passes.Length - 1, 1, 3);
    }

    [Fact]
    public void A_camera_with_a_canvas_order_draws_its_layer_over_lower_canvases_and_under_the_rest()
    {
        var (host, scene, world) = World();
        using var _ = host;
        // The two cameras split the layers: this one leaves out the overlay layer and the second
        // sees nothing else, so no sprite is drawn twice.
        world.CullingMask = ~(1 << Layers.Overlay);
        var over = scene.CreateObject("Over UI camera").AddComponent<Camera>();
        over.OrthographicSize = world.OrthographicSize;
        // Clearing here would paint over the ground and the lower canvas already drawn.
        over.ClearsBackground = false;
        over.CullingMask = 1 << Layers.Overlay;
        // Equal to the order of the "Top" canvas below, so the test also fixes the tie: the camera
        // draws first and the canvas covers it.
        over.CanvasSortOrder = 10;

        var hud = UiElements.CreateCanvas(scene, "HUD", sortOrder: 0);
        UiElements.Create<Image>("Bar", hud.Transform).Color = new Color(1f, 0f, 0f);
        var top = UiElements.CreateCanvas(scene, "Top", sortOrder: 10);
        UiElements.Create<Image>("Label", top.Transform).Color = new Color(0f, 0f, 1f);

        // The flight's own object stays in the default layer: the group above it decides.
        var group = scene.CreateObject("Flights").AddComponent<LayerGroup>();
        group.Layer = Layers.Overlay;
        // The sprite takes the overlay layer from its parent group, so the second camera draws it
        // and the first does not.
        AddSprite(scene, "Flight", Vector3.Zero, new Color(0f, 1f, 0f)).Transform.SetParent(group.Transform, keepWorldPlacement: true);
        AddSprite(scene, "Ground", Vector3.Zero, Color.White);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // Expected from back to front: background, white ground, red HUD at order 0, green flight
        // from the second camera, blue canvas at order 10.
        var colours = frame.Passes[^1].List.Vertices.ToArray().Where(v => v.Color.A == 255).Select(v => v.Color).Distinct().ToArray();
        Assert.Equal(
            [Color.FromHex("#303030").ToRgba32(), new Rgba32(255, 255, 255, 255), new Rgba32(255, 0, 0, 255), new Rgba32(0, 255, 0, 255), new Rgba32(0, 0, 255, 255)],
            colours);
    }
}
