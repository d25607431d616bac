using Vantrel.Engine.Animation;

namespace Vantrel.Common;

/// <summary>The ids of the shader properties the game names, each the stable hash of its name, computed once.</summary>
public static class ShaderParams
{
    public static readonly int desaturate = Animator.HashOf("_Desaturate");
    public static readonly int alpha = Animator.HashOf("_Alpha");
    public static readonly int mainTexture = Animator.HashOf("_MainTex");
    public static readonly int color = Animator.HashOf("_Color");
    public static readonly int rampTexture = Animator.HashOf("_Ramp");
    public static readonly int rimTexture = Animator.HashOf("_RimRamp");
}
