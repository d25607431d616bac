using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The geometry of one render pass, in target pixels with y down: vertices, triangle indices and an
/// ordered list of commands that the backend replays. The engine fills it (usually through a
/// <see cref="Painter"/>) and a backend consumes it; it holds no backend state, so headless tests
/// inspect it directly. <see cref="Clear"/> keeps the buffers, so a frame refilled with about the same
/// content allocates nothing.
/// </summary>
public sealed class DrawList
{
    private Vertex[] _vertices = new Vertex[1024];
    private int[] _indices = new int[2048];
    private DrawCommand[] _commands = new DrawCommand[64];
    private TextDraw[] _texts = new TextDraw[16];
    private int _vertexCount;
    private int _indexCount;
    private int _commandCount;
    private int _textCount;
    private readonly Stack<PixelRect> _clips = new();
    private int _greyscaleDepth;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<TextDraw> Texts => _texts.AsSpan(0, _textCount);

    public int VertexCount => _vertexCount;

    /// <summary>Whether a scissor clip is in force for what is added now.</summary>
    public bool HasClip => _clips.Count > 0;

    /// <summary>The scissor clip in force (meaningful only while <see cref="HasClip"/>).</summary>
    public PixelRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : default;

    /// <summary>Empties the list for the next frame, keeping its buffers.</summary>
    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _commandCount = 0;
        Array.Clear(_texts, 0, _textCount);
        _textCount = 0;
        _clips.Clear();
        _greyscaleDepth = 0;
    }

    /// <summary>Whether the triangles added now are to be drawn in greyscale (see <see cref="PushGreyscale"/>).</summary>
    public bool IsGreyscale => _greyscaleDepth > 0;

    /// <summary>
    /// Marks the triangles added until the matching <see cref="PopGreyscale"/> as greyscale: the backend
    /// draws their texture and colour as grey of the same luminance (greyscale nests).
    /// </summary>
    public void PushGreyscale() => _greyscaleDepth++;

    public void PopGreyscale()
    {
        if (_greyscaleDepth == 0)
        {
            throw new InvalidOperationException("PopGreyscale without a matching PushGreyscale.");
        }

        _greyscaleDepth--;
    }

    /// <summary>
    /// Clips what is added until the matching <see cref="PopClip"/> to <paramref name="clip"/>,
    /// intersected with the clip already in force (a nested scroll view never draws outside its parent).
    /// </summary>
    public void PushClip(PixelRect clip) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(clip) : clip);

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _clips.Pop();
    }

    /// <summary>Appends a vertex and returns its index, for the triangles that follow.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Rgba32 color)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_vertexCount] = new Vertex(position, uv, color);
        return _vertexCount++;
    }

    /// <summary>
    /// Appends a triangle of three vertices already added. Consecutive triangles with the same texture
    /// and clip share one command, so the backend switches state only where it must.
    /// </summary>
    public void AddTriangle(int a, int b, int c, Texture? texture, bool premultiplied = false)
    {
        EnsureIndexRoom(3);
        _indices[_indexCount] = a;
        _indices[_indexCount + 1] = b;
        _indices[_indexCount + 2] = c;
        _indexCount += 3;
        ExtendTriangles(texture, premultiplied, 3);
    }

    /// <summary>Appends a text; it breaks the current triangle run so drawing order is kept.</summary>
    public void AddText(in TextDraw text)
    {
        if (_textCount == _texts.Length)
        {
            Array.Resize(ref _texts, _texts.Length * 2);
        }

        _texts[_textCount] = text;
        AddCommand(new DrawCommand(DrawCommandKind.Text, null, _textCount, 1, HasClip, CurrentClip));
        _textCount++;
    }

    private void ExtendTriangles(Texture? texture, bool premultiplied, int indexCount)
    {
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Kind == DrawCommandKind.Triangles && ReferenceEquals(last.Texture, texture)
                && last.Premultiplied == premultiplied && last.Greyscale == IsGreyscale && last.HasClip == HasClip && last.Clip == CurrentClip)
            {
                last = last with { Count = last.Count + indexCount };
                return;
            }
        }

        AddCommand(new DrawCommand(DrawCommandKind.Triangles, texture, _indexCount - indexCount, indexCount, HasClip, CurrentClip, premultiplied, IsGreyscale));
    }

    private void AddCommand(in DrawCommand command)
    {
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_commandCount++] = command;
    }

    private void EnsureIndexRoom(int count)
    {
        if (_indexCount + count > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + count));
        }
    }
}
