using System.Numerics;
using Vantrel.Common;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// On entering MainMenu at start-up or after a round (from None, MainMenu or GameOver, not from
/// Gameplay), puts the player's character at the player spawn point: the previous one, if any, goes
/// back to the pool first; the new one's entity is made at once and given the stored maximum health
/// times the health boost, rounded half to even, as its health and maximum health.
/// </summary>
public sealed class SpawnPlayerSystem : EnterGameStateSystem
{
    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IObjectPoolService _pool = null!;

    [Injected]
    private EntityProcessorService _processors = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    public SpawnPlayerSystem(Contexts contexts)
        : base(contexts, GameState.MainMenu)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        if (previous is not (GameState.None or GameState.MainMenu or GameState.GameOver))
        {
            return;
        }

        var contexts = Contexts;
        if (contexts.game.playerEntity is { hasSceneObject: true } old)
        {
            _pool.Destroy(old.sceneObject.instance);
        }

        var place = SpawnPoints.PositionOf(contexts, CharacterType.Player);
        var player = _pool.Create(_playerConfig.playerTemplate);
        player.Transform.Position = place;
        player.Transform.LocalScale = Vector3.One;
        var binding = player.GetComponent<SceneObjectEntity>()
            ?? throw new InvalidOperationException($"The player template '{_playerConfig.playerTemplate}' has no {nameof(SceneObjectEntity)} on its root.");
        var entity = binding.ForcedCreate(contexts, _processors);
        var stats = contexts.meta.playerStats.value;
        var health = UpgradeHealthSystem.BoostedHealth(_upgradesService.GetCurrentUpgradeValue(BoostType.HealthBoost), stats.maxHP);
        entity.ReplaceHealth(health);
        entity.ReplaceMaxHealth(health);
    }
}
