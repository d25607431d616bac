using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// The shader of greyscale triangles: Raylib's default vertex stage with a fragment stage that draws
/// the texture times the vertex colour as the grey of its luminance (Rec. 601 weights, as the
/// engine's colour greyscale). Loaded at its first use, in the window's GL context.
/// </summary>
internal sealed class RaylibGreyscaleShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, c.a);
        }
        """;

    private Shader _shader;
    private bool _loaded;

    /// <summary>The shader, loaded now if it is not yet.</summary>
    public Shader Shader
    {
        get
        {
            if (!_loaded)
            {
                _shader = Rl.LoadShaderFromMemory(null, FragmentSource);
                _loaded = true;
            }

            return _shader;
        }
    }

    public void Dispose()
    {
        if (_loaded && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            Rl.UnloadShader(_shader);
        }

        _loaded = false;
    }
}
