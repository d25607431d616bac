using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

/// <summary>A particle effect that counts how often it was played.</summary>
internal sealed class FakeParticles : SceneComponent, IParticlePlayer
{
    public int Plays { get; private set; }

    public void Play() => Plays++;
}
