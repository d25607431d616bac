using Vantrel.Engine.Audio;

namespace Vantrel.Common;

/// <summary>
/// A perceptual loudness for audio volumes: volume = loudness ^ <see cref="set"/> and
/// loudness = volume ^ <see cref="get"/>, so a loudness of 0.5 is a volume of about 0.316.
/// <see cref="Listener"/> is the loudness of the master volume of the running game's audio output.
/// </summary>
public static class Loudness
{
    /// <summary>log base 4 of 10.</summary>
    public static readonly float set = (float)(Math.Log(10d) / Math.Log(4d));

    public static readonly float get = 1f / set;

    /// <summary>The audio output whose master volume <see cref="Listener"/> is (set when the game starts on a runtime).</summary>
    public static AudioOutput? Output { get; set; }

    /// <summary>The loudness of the master volume; 1 without an output, where setting it does nothing.</summary>
    public static float Listener
    {
        get => Output is { } output ? ToLoudness(output.ListenerVolume) : 1f;
        set
        {
            if (Output is { } output)
            {
                output.ListenerVolume = ToVolume(value);
            }
        }
    }

    public static float GetLoudness(AudioEmitter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return ToLoudness(source.Volume);
    }

    /// <summary>Sets the volume of <paramref name="value"/> clamped to 0..1; returns the volume set.</summary>
    public static float SetLoudness(AudioEmitter source, float value)
    {
        ArgumentNullException.ThrowIfNull(source);
        var volume = ToVolume(value);
        source.Volume = volume;
        return volume;
    }

    public static float ToVolume(float loudness) => MathF.Pow(float.IsNaN(loudness) ? 0f : Math.Clamp(loudness, 0f, 1f), set);

    public static float ToLoudness(float volume) => MathF.Pow(Math.Clamp(volume, 0f, 1f), get);
}
