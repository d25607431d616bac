namespace Vantrel;

/// <summary>The game-state group, first in the physics-step tree.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
    {
        Add(new InitGameStateSystem(contexts));
        Add(new GameStateRequestSystem(contexts));
        Add(new GameResultRequestSystem(contexts));

        // Object pools: CleanObjectPoolSystem takes the handed-out pool instances back on a level load request.

        Add(new SaveGameOnGameOverSystem(contexts));
    }
}
