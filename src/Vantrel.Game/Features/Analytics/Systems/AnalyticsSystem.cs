namespace Vantrel;

/// <summary>The analytics events of the frame: level start and finish, the player's attack, rerolls and item skips.</summary>
public sealed class AnalyticsSystem : InjectableFeature
{
    public AnalyticsSystem(Contexts contexts)
        : base(nameof(AnalyticsSystem))
    {
        var readings = new AnalyticsReadings(contexts);
        Add(new OnLevelStartedAnalyticsSystem(contexts, readings));
        Add(new OnLevelFinishedAnalyticsSystem(contexts, readings));
        Add(new OnPlayerAttackAnalyticsSystem(contexts, readings));
        Add(new OnRerollAnalyticsSystem(contexts, readings));
        Add(new OnItemSkipAnalyticsSystem(contexts, readings));
    }
}
