namespace Vantrel.Engine.Audio;

public partial class AudioSource
{
    /// <summary>Whether the listener's volume leaves this source alone (it is applied: the setting is not 3D).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Stored only: the listener has no pause.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Stored only: there are no effects.</summary>
    public bool BypassEffects { get; set; }

    /// <summary>Stored only (2D audio).</summary>
    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>Stored only (2D audio); default 1.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Stored only (2D audio); default 500.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Stored only (2D audio); default 1.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Stored only (2D audio): 0 is 2D, 1 fully 3D; default 0.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Copies the volume, pitch, mute, loop and the stored settings of <paramref name="other"/> (not its clip or voices).</summary>
    public void CopySettingsFrom(AudioSource other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Volume = other.Volume;
        Pitch = other.Pitch;
        Mute = other.Mute;
        Loop = other.Loop;
        IgnoreListenerVolume = other.IgnoreListenerVolume;
        IgnoreListenerPause = other.IgnoreListenerPause;
        BypassEffects = other.BypassEffects;
        RolloffMode = other.RolloffMode;
        MinDistance = other.MinDistance;
        MaxDistance = other.MaxDistance;
        DopplerLevel = other.DopplerLevel;
        SpatialBlend = other.SpatialBlend;
    }
}
