namespace Vantrel;

/// <summary>The waves: the first enemy on entering Gameplay, then the next encounter whenever the killed-enemy check finds none left, and the win after the last.</summary>
public sealed class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
        : base(nameof(WavesSystem))
    {
        Add(new SpawnFirstEnemySystem(contexts));
        Add(new ProgressWaveSystem(contexts));
    }
}
