using Vantrel.Engine.Audio;

namespace Vantrel.Content.Audio;

/// <summary>
/// The game's sounds, made in code (no sound files ship): a button click, the spin's whirr of reel
/// ticks, a coin's chime, a hit's thump, a win's rising fanfare and a loss's falling tones. Each is
/// synthesized the first time it is asked for and shared for the whole process, like the drawn
/// sprites; every audio output decodes it through its own backend when it first plays it.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundClip> _click = Make("Click", Click);
    private static readonly Lazy<SoundClip> _spin = Make("Spin", Spin);
    private static readonly Lazy<SoundClip> _coin = Make("Coin", Coin);
    private static readonly Lazy<SoundClip> _hit = Make("Hit", Hit);
    private static readonly Lazy<SoundClip> _win = Make("Win", Win);
    private static readonly Lazy<SoundClip> _loss = Make("Loss", Loss);

    public static SoundClip ButtonClick => _click.Value;

    public static SoundClip SpinWhirr => _spin.Value;

    public static SoundClip CoinChime => _coin.Value;

    public static SoundClip HitThump => _hit.Value;

    public static SoundClip WinFanfare => _win.Value;

    public static SoundClip LossTones => _loss.Value;

    private static Lazy<SoundClip> Make(string name, Func<float[]> samples) =>
        new(() => SoundClip.FromWave(name, WaveEncoder.Mono16(samples(), SoundSynth.SampleRate)));

    // A short, bright tick that drops a little in pitch.
    private static float[] Click() => new SoundSynth(0.07f)
        .Tone(0f, 0.07f, 1500f, 900f, 0.5f, attack: 0.001f, decay: 60f, 0.3f)
        .Noise(0f, 0.012f, 0.15f, 0.2f, decay: 200f)
        .Samples();

    // Reel ticks that slow down as the reels settle, over a low hum.
    private static float[] Spin()
    {
        var synth = new SoundSynth(0.9f).Tone(0f, 0.9f, 110f, 90f, 0.12f, attack: 0.05f, decay: 1.5f, 0.4f);
        var at = 0f;
        var gap = 0.045f;
        while (at < 0.85f)
        {
            synth.Tone(at, 0.03f, 2200f, 1600f, 0.25f, attack: 0.001f, decay: 120f);
            at += gap;
            gap *= 1.12f;
        }

        return synth.Samples();
    }

    // Two bell-like partials a fourth apart, the second ringing on.
    private static float[] Coin() => new SoundSynth(0.45f)
        .Tone(0f, 0.08f, 1976f, 1976f, 0.35f, attack: 0.001f, decay: 20f, 0.2f)
        .Tone(0.07f, 0.38f, 2637f, 2637f, 0.4f, attack: 0.001f, decay: 9f, 0.25f, 0.1f)
        .Samples();

    // A low thump falling in pitch under a dark burst of noise.
    private static float[] Hit() => new SoundSynth(0.25f)
        .Tone(0f, 0.25f, 160f, 55f, 0.8f, attack: 0.002f, decay: 14f, 0.3f)
        .Noise(0f, 0.12f, 0.5f, 0.7f, decay: 30f)
        .Samples();

    // C, E, G and the high C, the last held.
    private static float[] Win()
    {
        var synth = new SoundSynth(1.1f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * 0.12f, 0.2f, notes[i], notes[i], 0.35f, attack: 0.005f, decay: 8f, 0.35f, 0.12f);
        }

        return synth.Tone(0.36f, 0.74f, 1046.5f, 1046.5f, 0.4f, attack: 0.008f, decay: 3.5f, 0.35f, 0.12f).Samples();
    }

    // Three soft tones stepping down, the last sagging.
    private static float[] Loss()
    {
        var synth = new SoundSynth(1.2f);
        float[] notes = [392f, 349.23f, 311.13f];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            synth.Tone(i * 0.25f, last ? 0.7f : 0.28f, notes[i], last ? notes[i] * 0.94f : notes[i], 0.4f, attack: 0.02f, decay: last ? 2.5f : 5f, 0.15f);
        }

        return synth.Samples();
    }
}
