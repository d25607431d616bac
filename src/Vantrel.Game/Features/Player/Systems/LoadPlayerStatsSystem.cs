using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>At initialisation, gives the run its <see cref="PlayerStatsComponent"/>: the stored maximum health, else the configured base.</summary>
public sealed class LoadPlayerStatsSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    public LoadPlayerStatsSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Initialize() =>
        _contexts.meta.CreateEntity().AddPlayerStats(new CharacterStats { maxHP = StoredPlayerStats.ReadMaxHP(_storage, _playerConfig) });
}
