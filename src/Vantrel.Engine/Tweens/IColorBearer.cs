using Vantrel.Tweening;

namespace Vantrel.Engine;

/// <summary>A component with a colour that tweens can drive (images, labels, sprite renderers), in the tween library's colour form.</summary>
public interface IColorBearer
{
    TweenColor TweenableColor { get; set; }
}
