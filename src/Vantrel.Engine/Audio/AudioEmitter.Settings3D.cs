namespace Vantrel.Engine.Audio;

public partial class AudioEmitter
{
    /// <summary>Whether the listener's volume leaves this emitter alone (it is applied: the setting is not 3D).</summary>
    public bool BypassListenerVolume { get; set; }

    /// <summary>Stored only: the listener has no pause.</summary>
    public bool BypassListenerPause { get; set; }

    /// <summary>Stored only: there are no effects.</summary>
    public bool SkipEffects { get; set; }

    /// <summary>Stored only (2D audio).</summary>
    public AudioFalloff Falloff { get; set; }

    /// <summary>Stored only (2D audio); default 1.</summary>
    public float NearDistance { get; set; } = 1f;

    /// <summary>Stored only (2D audio); default 500.</summary>
    public float FarDistance { get; set; } = 500f;

    /// <summary>Stored only (2D audio); default 1.</summary>
    public float DopplerFactor { get; set; } = 1f;

    /// <summary>Stored only (2D audio): 0 is 2D, 1 fully 3D; default 0.</summary>
    public float SpatialAmount { get; set; }

    /// <summary>Copies the volume, pitch, mute, loop and the stored settings of <paramref name="other"/> (not its clip or voices).</summary>
    public void CopySettingsFrom(AudioEmitter other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Volume = other.Volume;
        Pitch = other.Pitch;
        Mute = other.Mute;
        Loop = other.Loop;
        BypassListenerVolume = other.BypassListenerVolume;
        BypassListenerPause = other.BypassListenerPause;
        SkipEffects = other.SkipEffects;
        Falloff = other.Falloff;
        NearDistance = other.NearDistance;
        FarDistance = other.FarDistance;
        DopplerFactor = other.DopplerFactor;
        SpatialAmount = other.SpatialAmount;
    }
}
