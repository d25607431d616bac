/*
 * Credits a fixed amount of one currency when a purchase is confirmed. A subclass passes its
 * product id, currency and amount to the constructor; the collector then gathers Meta entities
 * that gain ConfirmIAP, and Execute credits those whose id matches.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>A confirmed purchase of one pack adds its amount to the stored balance, once for each confirmation of the batch that names it.</summary>
public abstract class ConfirmPackIAPSystem : ReactiveSystem<MetaEntity>
{
    private readonly string _productId;
    private readonly ResourceType _currency;
    private readonly int _amount;

    [Injected]
    private ResourceService _resourceService = null!;

    protected ConfirmPackIAPSystem(Contexts contexts, string productId, ResourceType currency, int amount)
        : base(contexts?.meta ?? throw new ArgumentNullException(nameof(contexts)))
    {
        _productId = productId;
        _currency = currency;
        _amount = amount;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.ConfirmIAP.Added());

    /// <summary>
    /// Execute reads confirmIAP unchecked, so an entity that lost the component since it was
    /// collected must be dropped here.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.hasConfirmIAP;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Every pack system receives every confirmation; the exact, case-sensitive id match
            // keeps one pack from paying for another.
            if (string.Equals(entity.confirmIAP.value, _productId, StringComparison.Ordinal))
            {
                _resourceService.Add(_currency, _amount);
            }
        }
    }
}
