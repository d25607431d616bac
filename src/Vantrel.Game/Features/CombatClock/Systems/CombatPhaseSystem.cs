using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Acts when the combat clock enters its phase: reactive on the clock being set, filtered to
/// <see cref="Phase"/>, it runs <see cref="OnPhase"/> once for each time the clock was collected in
/// that phase. Setting the phase the clock is already in enters it again.
/// </summary>
public abstract class CombatPhaseSystem : ReactiveSystem<GameEntity>
{
    protected CombatPhaseSystem(Contexts contexts, CombatClockState phase)
        : base(contexts.game)
    {
        Contexts = contexts;
        Phase = phase;
    }

    protected Contexts Contexts { get; }

    /// <summary>The phase this system acts in.</summary>
    protected CombatClockState Phase { get; }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.current == Phase;

    protected override void Execute(List<GameEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            OnPhase();
        }
    }

    /// <summary>The phase's work; it ends, now or later, in one advance of the clock.</summary>
    protected abstract void OnPhase();
}
