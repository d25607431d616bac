namespace Vantrel.Engine.Audio;

/// <summary>How a 3D sound would fade with distance; stored for copying between emitters, never applied.</summary>
public enum AudioFalloff
{
    Logarithmic,
    Linear,
    Custom,
}
