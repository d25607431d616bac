using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Banks the round's amounts into the stored balances on a bank request: the coins times the
/// factor of the round's result (<see cref="RoundReward"/>), keys and gems as they are. However
/// many requests arrive, a round is banked once: the round is known by its amount map, which each
/// entry into Gameplay makes anew, so a second request for the same map credits nothing.
/// The banked balances are written and a save requested at once: the bank comes after the game
/// over's save, and without its own the balances would stay in memory until the next game over,
/// pause or quit, so a crash in the next round would lose them.
/// </summary>
public sealed class CollectRoundResourceSystem : ReactiveSystem<MetaEntity>
{
    private readonly MetaContext _meta;
    private Dictionary<ResourceType, int>? _bankedRound;

    [Injected]
    private ResourceService _resourceService = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IStorageService _storage = null!;

    public CollectRoundResourceSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CollectRoundResourcesRequest.Added());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var round = _meta.roundResourcesEntity?.roundResources.values;
        if (round is null || ReferenceEquals(round, _bankedRound))
        {
            return;
        }

        _bankedRound = round;
        var result = _meta.hasGameResult ? _meta.gameResult.value : GameResult.None;
        foreach (var (type, amount) in round)
        {
            var banked = type == ResourceType.Coin ? RoundReward.Coins(amount, _playerConfig, result) : amount;
            _resourceService.Add(type, banked);
        }

        if (_meta.storedResourcesEntity is { } stored)
        {
            SaveResourceSystem.Write(_storage, stored.storedResources.values);
            _meta.flagSaveRequest = true;
        }
    }
}
