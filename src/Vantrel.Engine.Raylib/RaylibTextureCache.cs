/*
 * Turns engine textures into Raylib GPU handles, creating each on first request. Get picks the
 * path by texture kind: GetImage compares versions and uploads pixels again when they differ,
 * while GetTarget makes a render texture that is filled by drawing. Both paths subscribe Release
 * to the texture's Disposed event as they add an entry, and Dispose unloads what is still held.
 */
using Vantrel.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, keyed by texture id: images uploaded on first use and again
/// when their version changes, render textures created on first use; each freed when its texture is
/// disposed (or with the cache).
/// </summary>
internal sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, (RlTexture Texture, int Version)> _images = [];
    private readonly Dictionary<int, RlRenderTexture> _targets = [];
    private readonly Action<Texture> _onDisposed;

    public RaylibTextureCache() => _onDisposed = Release;

    /// <summary>The texture to sample for <paramref name="texture"/>, uploading it if needed.</summary>
    public RlTexture Get(Texture texture) => texture switch
    {
        ImageTexture image => GetImage(image),
        RenderTexture target => GetTarget(target).Texture,
        _ => throw new NotSupportedException($"No backend support for {texture.GetType().Name}."),
    };

    public RlRenderTexture GetTarget(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture.Id, out var target))
        {
            target = Rl.LoadRenderTexture(texture.Width, texture.Height);
            Rl.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
            _targets[texture.Id] = target;
            texture.Disposed += _onDisposed;
        }

        return target;
    }

    /// <summary>
    /// Must run while the GL context is still open, since unloading makes GL calls.
    /// </summary>
    public void Dispose()
    {
        foreach (var (texture, _) in _images.Values)
        {
            Rl.UnloadTexture(texture);
        }

        foreach (var target in _targets.Values)
        {
            Rl.UnloadRenderTexture(target);
        }

        // With the entries gone, a texture disposed later finds nothing in Release and is not
        // unloaded twice.
        _images.Clear();
        _targets.Clear();
    }

    private RlTexture GetImage(ImageTexture image)
    {
        // With version 3 cached and the image at 4, this test fails but entry keeps its handle, so
        // only the pixel upload below runs.
        if (_images.TryGetValue(image.Id, out var entry) && entry.Version == image.Version)
        {
            return entry.Texture;
        }

        if (!_images.ContainsKey(image.Id))
        {
            // The blank image only fixes the GPU texture's size and format; UpdateTexture then
            // overwrites its whole area, so Pixels must cover width times height.
            var blank = Rl.GenImageColor(image.Width, image.Height, new RlColor(0, 0, 0, 0));
            entry.Texture = Rl.LoadTextureFromImage(blank);
            Rl.UnloadImage(blank);
            Rl.SetTextureFilter(entry.Texture, Raylib_cs.TextureFilter.Bilinear);
            image.Disposed += _onDisposed;
        }

        Rl.UpdateTexture(entry.Texture, image.Pixels);
        _images[image.Id] = (entry.Texture, image.Version);
        return entry.Texture;
    }

    private void Release(Texture texture)
    {
        if (_images.Remove(texture.Id, out var image))
        {
            Rl.UnloadTexture(image.Texture);
        }

        if (_targets.Remove(texture.Id, out var target))
        {
            Rl.UnloadRenderTexture(target);
        }
    }
}
