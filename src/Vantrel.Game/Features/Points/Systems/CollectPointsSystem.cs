using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// When the skill queue asks for it (in Gameplay), collects the board's points on one round sequence:
/// every cell shows its sum at once; after <c>timeForSumPoints</c> the cells are summed and their
/// points fly to the label; after <c>collectionTime</c> more the total joins the budget and the
/// round's score; a second later the combat clock moves on.
/// </summary>
public sealed class CollectPointsSystem : ReactiveSystem<GameEntity>
{
    private const float ClockDelay = 1f;

    private readonly List<GameEntity> _buffer = [];
    private Template? _particle;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IObjectPoolService _uIPoolService = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    [Injected]
    private EngineRuntime _runtime = null!;

    [Injected]
    private TemplateRegistry _templates = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    public CollectPointsSystem(Contexts contexts)
        : base(contexts.game)
    {
        Contexts = contexts;
        CellsWithItems = contexts.game.GetGroup(GameMatcher.CellItem);
    }

    internal Contexts Contexts { get; }

    internal IGroup<GameEntity> CellsWithItems { get; }

    internal PlayerConfig PlayerConfig => _playerConfig;

    internal IObjectPoolService UIPoolService => _uIPoolService;

    internal UpgradesService UpgradesService => _upgradesService;

    internal EngineRuntime Runtime => _runtime;

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CollectPointsRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        Contexts.meta.hasGameState && Contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        _particle ??= _templates.Get(_playerConfig.pointsParticleObj);
        var collection = new PointsCollection(this, _particle, _buffer);
        Contexts.game.CreateEntity().isShowPointsRequest = true;
        var sequence = _runtime.Tweens.CreateSequence()
            .AppendInterval(_playerConfig.timeForSumPoints)
            .AppendCallback(collection.Sum)
            .AppendInterval(_playerConfig.collectionTime)
            .AppendCallback(collection.Bank)
            .AppendInterval(ClockDelay)
            .AppendCallback(collection.MoveClockOn);
        _timeline.Own(sequence);
    }
}
