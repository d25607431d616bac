namespace Vantrel.Engine;

/// <summary>A component with an opacity that tweens can drive (canvas groups, images, labels, sprite renderers).</summary>
public interface IAlphaBearer
{
    float Alpha { get; set; }
}
