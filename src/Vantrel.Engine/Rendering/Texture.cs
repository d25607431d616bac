namespace Vantrel.Engine.Rendering;

/// <summary>
/// A picture the backend can sample: either pixels held by an <see cref="ImageTexture"/> or the output of a
/// <see cref="RenderTexture"/>. The engine side only describes it; a backend uploads it on first use
/// and again whenever <see cref="Version"/> changes, and frees it when the texture is disposed.
/// Headless, a texture is plain data and nothing is uploaded.
/// </summary>
public abstract class Texture : IDisposable
{
    private static int _lastId;

    protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>A process-unique id, never reused; backends key their uploaded copies by it.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bumped when the content changes, so backends know to upload it again.</summary>
    public int Version { get; protected set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Raised once, when the texture is disposed, so backends free their copy.</summary>
    public event Action<Texture>? Disposed;

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Disposed?.Invoke(this);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"{GetType().Name} #{Id} {Width}x{Height}";
}
