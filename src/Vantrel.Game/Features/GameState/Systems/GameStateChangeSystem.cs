using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// The common part of the enter and exit systems: a reactive system of the Meta context that
/// collects the unique game-state entity whenever its state is set, and acts on it once per run.
/// </summary>
public abstract class GameStateChangeSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    protected GameStateChangeSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        _contexts = contexts;
        State = state;
    }

    protected Contexts Contexts => _contexts;

    /// <summary>The state this system is about.</summary>
    protected GameState State { get; }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());
}
