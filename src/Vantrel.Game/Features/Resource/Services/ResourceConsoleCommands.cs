using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// The developer-console commands of the currencies: each adds its integer argument (any sign) to
/// one stored balance. Made once when the core container is built; the constructor registers them.
/// </summary>
public sealed class ResourceConsoleCommands
{
    private readonly ResourceService _resourceService;

    public ResourceConsoleCommands(ResourceService resourceService, DeveloperConsole console)
    {
        ArgumentNullException.ThrowIfNull(resourceService);
        ArgumentNullException.ThrowIfNull(console);
        _resourceService = resourceService;
        console.Register(this);
    }

    [ConsoleCommand("adds coins to the stored balance (a negative amount takes them away)")]
    public void AddCoins(int amount) => _resourceService.Add(ResourceType.Coin, amount);

    [ConsoleCommand("adds gems to the stored balance (a negative amount takes them away)")]
    public void AddGems(int amount) => _resourceService.Add(ResourceType.Gem, amount);

    [ConsoleCommand("adds keys to the stored balance (a negative amount takes them away)")]
    public void AddKeys(int amount) => _resourceService.Add(ResourceType.Key, amount);
}
