using Vantrel.Engine;

namespace Vantrel.Game.Tests.Boot;

/// <summary>Stands in for a canvas group: only the alpha that the loading screen fades.</summary>
public sealed class FadingCanvasGroup : SceneComponent, IAlphaBearer
{
    public float Alpha { get; set; } = 1f;
}
