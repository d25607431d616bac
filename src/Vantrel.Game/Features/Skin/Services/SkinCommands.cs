using Vantrel.Engine;

namespace Vantrel;

/// <summary>The skin commands of the developer console; the only way the worn skin changes. Made when the core container is built.</summary>
public sealed class SkinCommands
{
    private static SkinsConfig? _skinsConfig;

    private readonly SkinService _skinService;

    public SkinCommands(Contexts contexts, SkinsConfig skinsConfig, SkinService skinService, DeveloperConsole console)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(skinsConfig);
        ArgumentNullException.ThrowIfNull(skinService);
        ArgumentNullException.ThrowIfNull(console);
        _skinsConfig = skinsConfig;
        _skinService = skinService;
        console.Register(this);
    }

    /// <summary>The asset names of every skin, in list order (the commands' completions).</summary>
    public static IEnumerable<string> SkinNames() => _skinsConfig?.skins.ConvertAll(s => s.name) ?? [];

    /// <summary>Forgets the configuration the completions read (a restart binds a new one).</summary>
    public static void ResetStaticState() => _skinsConfig = null;

    [ConsoleCommand("unlocks every skin in list order, so the last one is worn")]
    public void UnlockAllSkins()
    {
        foreach (var skin in _skinsConfig!.skins)
        {
            _skinService.UnlockSkin(skin, true);
        }
    }

    [ConsoleCommand("wears the named skin")]
    public void ChangeSkin([ConsoleCompletions(nameof(SkinNames))] string skin) => _skinService.ChangeSkin(skin);

    [ConsoleCommand("unlocks and wears the named skin")]
    public void UnlocSkin([ConsoleCompletions(nameof(SkinNames))] string skinName)
    {
        if (_skinService.GetSkinByName(skinName) is { } skin)
        {
            _skinService.UnlockSkin(skin, true);
        }
    }
}
