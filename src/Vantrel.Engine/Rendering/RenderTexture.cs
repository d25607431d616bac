namespace Vantrel.Engine.Rendering;

/// <summary>
/// A texture that a render pass draws into (a camera's target texture), then sampled like any other
/// texture by later passes of the same frame. Its content exists only on the backend; headless it
/// stays empty.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
    }
}
