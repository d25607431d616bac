namespace Vantrel;

/// <summary>The combat clock's group of the per-frame tree: the clock set on entering Gameplay, then one step per request.</summary>
public sealed class CombatClockSystem : InjectableFeature
{
    public CombatClockSystem(Contexts contexts)
        : base(nameof(CombatClockSystem))
    {
        Add(new InitCombatClockSystem(contexts));
        Add(new ProgressCombatClockSystem(contexts));
    }
}
