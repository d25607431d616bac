namespace Vantrel.Engine.Audio;

/// <summary>
/// One playback of a clip, timed on the audio clock: waiting for its start time, then playing from
/// an anchor (the clock time at which it stood at a known position in the clip).
/// </summary>
internal struct AudioVoice
{
    public SoundClip Clip;
    public double StartTime;
    public double AnchorTime;
    public double AnchorPosition;
    public float Pitch;
    public float VolumeScale;
    public bool Loop;
    public bool Started;
    public int BackendId;

    public static AudioVoice Scheduled(SoundClip clip, double startTime, float pitch, float volumeScale, bool loop) => new()
    {
        Clip = clip,
        StartTime = startTime,
        Pitch = pitch,
        VolumeScale = volumeScale,
        Loop = loop,
        BackendId = -1,
    };

    /// <summary>Seconds into the clip at <paramref name="now"/> (wrapped for a looping voice); 0 before it starts.</summary>
    public readonly double PositionAt(double now)
    {
        if (!Started)
        {
            return 0d;
        }

        var position = AnchorPosition + ((now - AnchorTime) * Pitch);
        var length = Clip.IsDisposed ? 0d : Clip.Length;
        return Loop && length > 0d ? position % length : position;
    }

    /// <summary>Whether a started voice that does not loop has played its clip to the end by <paramref name="now"/>.</summary>
    public readonly bool HasEnded(double now) => Started && !Loop && PositionAt(now) >= (Clip.IsDisposed ? 0d : Clip.Length);

    public void Begin(double now)
    {
        Started = true;
        AnchorTime = now;
        AnchorPosition = 0d;
    }

    /// <summary>Keeps the position continuous across a change of pitch or looping.</summary>
    public void Reanchor(double now, float pitch, bool loop)
    {
        if (Started)
        {
            AnchorPosition = PositionAt(now);
            AnchorTime = now;
        }

        Pitch = pitch;
        Loop = loop;
    }
}
