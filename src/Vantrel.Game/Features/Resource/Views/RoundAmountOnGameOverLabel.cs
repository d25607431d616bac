using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The end screen's label of one round amount: on entering GameOver it counts up from 0 to the
/// finished round's amount of <see cref="Currency"/> (0 when no round has begun), followed by
/// <see cref="iconToApped"/>.
/// </summary>
public abstract class RoundAmountOnGameOverLabel : SceneComponent, IAnyGameStateListener
{
    /// <summary>Text written after the number.</summary>
    public string iconToApped = "";

    private CountingNumber _label = null!;
    private MetaEntity? _listener;
    private Contexts _contexts = null!;

    /// <summary>The currency shown.</summary>
    protected abstract ResourceType Currency { get; }

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _label = new CountingNumber(ResourceViews.LabelOn(this));
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.GameOver)
        {
            return;
        }

        var round = _contexts.meta.roundResourcesEntity;
        _label.Suffix = iconToApped ?? "";
        _label.Set(0);
        _label.Show(round is null ? 0 : ResourceAmounts.Of(round.roundResources.values, Currency));
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
