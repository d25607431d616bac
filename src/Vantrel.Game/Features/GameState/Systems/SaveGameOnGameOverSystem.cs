namespace Vantrel;

/// <summary>Asks for the storage to be saved when the game enters GameOver.</summary>
public sealed class SaveGameOnGameOverSystem : EnterGameStateSystem
{
    public SaveGameOnGameOverSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    protected override void OnEnter(GameState previous) => Contexts.meta.flagSaveRequest = true;
}
