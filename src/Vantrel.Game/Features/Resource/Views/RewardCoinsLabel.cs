using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The coins a round banks for this label's own <see cref="gameResult"/>: at every change of the
/// round's result, while round amounts exist, it counts up to the round's coins times that
/// result's factor. Which result changed does not matter, so a label made for Success shows the
/// win's reward after a loss too; it always matches what banking pays for its result.
/// </summary>
public sealed class RewardCoinsLabel : SceneComponent, IAnyGameResultListener
{
    public GameResult gameResult;

    private CountingNumber _label = null!;
    private MetaEntity? _listener;
    private Contexts _contexts = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _label = new CountingNumber(ResourceViews.LabelOn(this));
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyGameResultListener(this);
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (_contexts.meta.roundResourcesEntity is not { } round)
        {
            return;
        }

        var coins = ResourceAmounts.Of(round.roundResources.values, ResourceType.Coin);
        _label.Set(0);
        _label.Show(RoundReward.Coins(coins, _playerConfig, gameResult));
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
