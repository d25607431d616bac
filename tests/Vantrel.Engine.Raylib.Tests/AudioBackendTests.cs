/*
 * Exercises RaylibAudioBackend through recognising file types, loading clips and the life of a
 * voice. The tests that open a backend take their expectations from audio.IsAvailable, so the same
 * assertions hold on machines with and without a sound device.
 */
using Vantrel.Engine.Tests.Audio;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>The Raylib audio backend, with a device where the machine has one and silently where it has none.</summary>
[Collection(WindowCollection.Name)]
public sealed class AudioBackendTests
{
    /// <summary>
    /// The null cases cover a RIFF container that is not a wave file, data shorter than a
    /// signature, and no data.
    /// </summary>
    public static TheoryData<byte[], string?> FileStarts => new()
    {
        { WaveFiles.Mono16(0.01), ".wav" },
        { "OggS\0\u0002"u8.ToArray(), ".ogg" },
        { "ID3\u0004\0"u8.ToArray(), ".mp3" },
        { new byte[] { 0xFF, 0xFB, 0x90, 0x00 }, ".mp3" },
        { "fLaC\0\0"u8.ToArray(), ".flac" },
        { "RIFF\0\0\0\0AVI LIST"u8.ToArray(), null },
        { "RIF"u8.ToArray(), null },
        { Array.Empty<byte>(), null },
    };

    [Theory]
    [MemberData(nameof(FileStarts))]
    public void Sound_files_are_told_apart_by_their_first_bytes(byte[] data, string? fileType) =>
        Assert.Equal(fileType, RaylibAudioBackend.FileTypeOf(data));

    [Fact]
    public void A_wav_clip_keeps_its_length_and_voices_start_only_with_a_device()
    {
        using var audio = new RaylibAudioBackend();
        // Declared after the backend, so the clip is disposed before it.
        using var clip = audio.LoadClip("Sounds/beep.wav", WaveFiles.Mono16(0.5));

        Assert.NotNull(clip);
        Assert.Equal(0.5f, clip.Length, 3);
        var voice = audio.StartVoice(clip, 0f, 1f, loop: true);
        // Without a device the voice number is negative, and the update and stop calls below must
        // accept it.
        Assert.Equal(audio.IsAvailable, voice >= 0);
        Assert.Equal(audio.IsAvailable ? 1 : 0, audio.VoiceCount);

        audio.UpdateVoice(voice, 0f, 1.5f, loop: false);
        audio.Update();
        audio.StopVoice(voice);
        // The repeated stop checks that ending an already stopped voice neither throws nor upsets
        // the count.
        audio.StopVoice(voice);

        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void Bytes_that_are_no_sound_load_as_nothing_with_a_device()
    {
        using var audio = new RaylibAudioBackend();

        var clip = audio.LoadClip("Sounds/broken.wav", "not a sound at all"u8);

        // Without a device the silent rule holds: a clip of no length.
        Assert.Equal(audio.IsAvailable, clip is null);
    }
}
