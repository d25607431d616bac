namespace Vantrel;

/// <summary>Health, damage and death: damage requests applied, kills marked and counted, the loss, the player's hurt amount.</summary>
public sealed class HealthSystem : InjectableFeature
{
    public HealthSystem(Contexts contexts)
        : base(nameof(HealthSystem))
    {
        Add(new TakeDamageSystem(contexts));
        Add(new KillEntitySystem(contexts));
        Add(new LoseByDeathSystem(contexts));
        Add(new SetPlayerHurtAmountSystem(contexts));
    }
}
