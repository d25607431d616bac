namespace Vantrel.Content.Audio;

/// <summary>
/// Small additive synthesis for the game's sounds: tones with harmonics under an attack-decay
/// envelope, pitch glides and filtered noise, mixed into a buffer of mono samples. Deterministic:
/// the noise comes from a fixed sequence, so every run makes the same sounds.
/// </summary>
internal sealed class SoundSynth
{
    public const int SampleRate = 22050;

    private readonly float[] _samples;
    private uint _noise = 0x9E3779B9u;

    public SoundSynth(float seconds)
    {
        _samples = new float[(int)(seconds * SampleRate)];
    }

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds, gliding from
    /// <paramref name="from"/> to <paramref name="to"/> Hz, with the given harmonics (amplitudes of
    /// the 2nd, 3rd... partials), a linear attack and an exponential decay.
    /// </summary>
    public SoundSynth Tone(float start, float length, float from, float to, float gain, float attack = 0.005f, float decay = 6f, params float[] harmonics)
    {
        var phase = 0d;
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), _samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var k = t / length;
            var frequency = from + ((to - from) * k);
            phase += 2d * Math.PI * frequency / SampleRate;
            var value = Math.Sin(phase);
            for (var h = 0; h < harmonics.Length; h++)
            {
                value += harmonics[h] * Math.Sin(phase * (h + 2));
            }

            _samples[first + i] += (float)value * gain * Envelope(t, length, attack, decay);
        }

        return this;
    }

    /// <summary>Adds a burst of noise smoothed by a one-pole low-pass (<paramref name="smoothing"/> 0..1, higher is darker).</summary>
    public SoundSynth Noise(float start, float length, float gain, float smoothing, float decay = 18f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), _samples.Length - first);
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            filtered += (1f - smoothing) * (NextNoise() - filtered);
            _samples[first + i] += filtered * gain * Envelope(t, length, 0.002f, decay);
        }

        return this;
    }

    /// <summary>The mixed samples, scaled down where they would clip.</summary>
    public float[] Samples()
    {
        var peak = 0f;
        foreach (var sample in _samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (peak > 0.95f)
        {
            var scale = 0.95f / peak;
            for (var i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= scale;
            }
        }

        return _samples;
    }

    // A short linear attack, an exponential decay, and a few milliseconds of release so the tone ends without a click.
    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        var release = Math.Min(1f, (length - t) / 0.004f);
        return rise * MathF.Exp(-decay * t) * Math.Max(0f, release);
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }
}
