using System.Numerics;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>An on-screen cursor: it follows the pointer, eases towards <see cref="downScale"/> while the button is held and <see cref="upScale"/> otherwise, and keeps its parent drawn over its siblings.</summary>
public sealed class CustomMousePointer : SceneComponent, IFrameCallback
{
    public float upScale = 1f;
    public float downScale = 0.8f;
    public float scaleSpeed = 10f;

    void IFrameCallback.OnFrame()
    {
        var input = Runtime!.Input;
        Transform.Position = new Vector3(input.PointerPosition, 0f);
        var target = input.PointerHeld ? downScale : upScale;
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(target), Math.Clamp(Clock.DeltaTime * scaleSpeed, 0f, 1f));
        Transform.Parent?.SetAsLastSibling();
    }
}
