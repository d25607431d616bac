using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Hands <see cref="MechanicsHelper"/> its shared references in the initialise pass of the per-frame
/// tree, before any flight can start: the contexts, the "WorldUI" pool, the player's tuning, the
/// game's random source and the round's timeline. Each new tree (a restart, a new game) sets them again.
/// </summary>
public sealed class MechanicHelperInitSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Injected(Id = WorldUIPoolService.Id)]
    private IObjectPoolService _uiPoolService = null!;

    [Injected]
    private IRandomSource _random = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    private PlayerConfig _playerConfig = null!;

    public MechanicHelperInitSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    [Injected]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    public void Initialize() => MechanicsHelper.Init(_contexts, _uiPoolService, _playerConfig, _random, _timeline);
}
