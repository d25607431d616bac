namespace Vantrel;

/// <summary>Something that lets go of what it registered when the game restarts.</summary>
public interface IGameRestartListener
{
    void OnGameRestart();
}
