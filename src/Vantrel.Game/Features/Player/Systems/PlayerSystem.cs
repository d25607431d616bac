namespace Vantrel;

/// <summary>The player: the attack of the attack phase, the stats for the run, the spawn of the character.</summary>
public sealed class PlayerSystem : InjectableFeature
{
    public PlayerSystem(Contexts contexts)
        : base(nameof(PlayerSystem))
    {
        Add(new PlayerAttackSystem(contexts));
        Add(new LoadPlayerStatsSystem(contexts));
        Add(new ResetPlayerStatsSystem(contexts));
        Add(new SpawnPlayerSystem(contexts));
        Add(new SavePlayerStatsSystem(contexts));
    }
}
