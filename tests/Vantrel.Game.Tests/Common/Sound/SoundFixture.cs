using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Testing;
using Vantrel.Engine.Tests.Audio;

namespace Vantrel.Game.Tests.Sound;

/// <summary>A sound player on an object of an empty scene, playing through a recording device on the host's manual clock.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(Action<SoundPlayer>? setUp = null, int seed = TestHost.DefaultRandomSeed)
    {
        Host = new TestHost(randomSeed: seed);
        Host.Runtime.UseAudioBackend(Backend);
        var scene = Host.LoadEmptyScene();
        Object = scene.CreateObject("Speaker");
        Object.SetActive(false);
        Object.AddComponent<AudioEmitter>();
        Player = Object.AddComponent<SoundPlayer>();
        setUp?.Invoke(Player);
        Object.SetActive(true);
        Host.StepFrames(1);
    }

    public TestHost Host { get; }

    public RecordingAudioBackend Backend { get; } = new();

    public SceneObject Object { get; }

    public SoundPlayer Player { get; }

    public List<string> Starts => [.. Backend.Calls.Where(c => c.StartsWith("start ", StringComparison.Ordinal)).Select(c => c[6..])];

    /// <summary>A silent clip of <paramref name="seconds"/>, named.</summary>
    public static SoundClip Clip(string name, double seconds = 0.1) => SoundClip.FromWave(name, WaveEncoder.Mono16(new float[(int)(seconds * 8000)], 8000));

    public void Dispose() => Host.Dispose();
}
