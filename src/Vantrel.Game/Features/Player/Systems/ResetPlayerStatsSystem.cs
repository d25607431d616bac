using Vantrel.Common;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>On entering GameOver, reads the stored maximum health into the run's stats object again and replaces <see cref="PlayerStatsComponent"/> with it.</summary>
public sealed class ResetPlayerStatsSystem : EnterGameStateSystem
{
    [Injected]
    private IStorageService _storage = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    public ResetPlayerStatsSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        var meta = Contexts.meta;
        var stats = meta.hasPlayerStats ? meta.playerStats.value : new CharacterStats();
        stats.maxHP = StoredPlayerStats.ReadMaxHP(_storage, _playerConfig);
        meta.ReplacePlayerStats(stats);
    }
}
