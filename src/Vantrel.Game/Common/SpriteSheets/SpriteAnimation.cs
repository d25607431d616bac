using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Kelmo.Scripts;

/// <summary>
/// Steps a material's main texture through the cells of a sprite sheet at <see cref="fps"/> frames a
/// second of the time since the level loaded, starting at <see cref="startingFrame"/> and wrapping.
/// </summary>
public sealed class SpriteAnimation : SceneComponent, IFrameCallback
{
    public const string MainTexture = "_MainTex";

    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public Material? material;
    public int startingFrame;

    private Vector2 _size;
    private int _lastIndex = -1;

    /// <summary>The cell shown last; -1 before the first frame.</summary>
    public int LastIndex => _lastIndex;

    protected override void OnStart() => _size = Vantrel.Common.SpriteSheet.CellSize(uvTieX, uvTieY);

    void IFrameCallback.OnFrame()
    {
        var frames = (int)(Clock.TimeSinceLevelLoad * fps);
        var index = startingFrame + (frames % Vantrel.Common.SpriteSheet.CellCount(uvTieX, uvTieY));
        if (index == _lastIndex || material is null)
        {
            return;
        }

        _lastIndex = index;
        material.SetTextureOffset(MainTexture, Vantrel.Common.SpriteSheet.Corner(index, uvTieX, uvTieY));
        material.SetTextureScale(MainTexture, _size);
    }
}
