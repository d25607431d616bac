using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The save feature's developer-console command: <see cref="ResetGame"/> wipes every stored
/// preference. Registered before the first frame, removed again with the component.
/// </summary>
public sealed class ConsoleCommands : SceneComponent
{
    [Injected]
    private IStorageService _storageService = null!;

    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private DeveloperConsole _console = null!;

    /// <summary>The shared contexts of the running game, which a reset leaves as they are.</summary>
    public Contexts Contexts => _contexts;

    /// <summary>
    /// Clears the storage: every preference and every object entry. The running game keeps its
    /// entities; each key is written again only when its writer next runs.
    /// </summary>
    [ConsoleCommand("wipes every stored preference")]
    public void ResetGame() => _storageService.Clear();

    protected override void OnStart() => _console.Register(this);

    protected override void OnDestroy() => _console.Unregister(this);
}
