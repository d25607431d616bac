using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// Sends a draw list's triangles to the GPU in one upload per list instead of vertex by vertex: the
/// indexed triangles are expanded into a vertex buffer (position, texture coordinate, colour, 20 bytes
/// each), uploaded once, and each triangle command is drawn as a range of it with Raylib's default
/// shader. Where vertex arrays are unavailable, <see cref="IsAvailable"/> is false and the renderer
/// falls back to the immediate mode.
/// </summary>
internal sealed unsafe class RaylibVertexStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private Vertex[] _expanded = new Vertex[4096];
    private uint _vertexArray;
    private uint _vertexBuffer;
    private int _capacity;

    /// <summary>Whether vertex arrays work on this GL context (checked when the first buffer is made).</summary>
    public bool IsAvailable { get; private set; } = true;

    /// <summary>Expands and uploads every triangle of <paramref name="list"/>; vertex i of the stream is index i of the list.</summary>
    public void Upload(DrawList list)
    {
        var indices = list.Indices;
        var vertices = list.Vertices;
        EnsureCapacity(indices.Length);
        if (!IsAvailable || indices.Length == 0)
        {
            // Without vertex arrays the renderer reads the list itself, so there is nothing to expand.
            return;
        }

        if (indices.Length > _expanded.Length)
        {
            _expanded = new Vertex[Math.Max(indices.Length, _expanded.Length * 2)];
        }

        foreach (var command in list.Commands)
        {
            if (command.Kind != DrawCommandKind.Triangles)
            {
                continue;
            }

            // Render textures are stored bottom row first, so their v runs the other way.
            var flipV = command.Texture is RenderTexture;
            for (var i = command.First; i < command.First + command.Count; i++)
            {
                var v = vertices[indices[i]];
                _expanded[i] = flipV ? v with { Uv = new Vector2(v.Uv.X, 1f - v.Uv.Y) } : v;
            }
        }

        fixed (Vertex* data = _expanded)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, indices.Length * sizeof(Vertex), 0);
        }
    }

    /// <summary>Draws the uploaded vertices <paramref name="first"/>.. (a command's index range) with <paramref name="textureId"/>.</summary>
    public void Draw(int first, int count, uint textureId) => Draw(first, count, textureId, Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    /// <summary>As <see cref="Draw(int, int, uint)"/>, through <paramref name="shader"/>, whose vertex stage is Raylib's default.</summary>
    public void Draw(int first, int count, uint textureId, Shader shader) => Draw(first, count, textureId, shader.Id, shader.Locs);

    private void Draw(int first, int count, uint textureId, uint shader, int* locations)
    {
        // What Raylib has batched (texts) must reach the screen first, to keep the drawing order.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapDiffuse], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Release();

    private void EnsureCapacity(int vertexCount)
    {
        if (!IsAvailable || (vertexCount <= _capacity && _vertexArray != 0))
        {
            return;
        }

        Release();
        _capacity = Math.Max(vertexCount, 16384);
        _vertexArray = Rlgl.LoadVertexArray();
        if (_vertexArray == 0 || !Rlgl.EnableVertexArray(_vertexArray))
        {
            IsAvailable = false;
            return;
        }

        var locations = Rlgl.GetShaderLocsDefault();
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Vertex), true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, (int)Marshal.OffsetOf<Vertex>("<Position>k__BackingField"));
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, (int)Marshal.OffsetOf<Vertex>("<Uv>k__BackingField"));
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, (int)Marshal.OffsetOf<Vertex>("<Color>k__BackingField"));
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
        {
            return;
        }

        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void Release()
    {
        if (_vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            _vertexBuffer = 0;
        }

        if (_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(_vertexArray);
            _vertexArray = 0;
        }
    }
}
