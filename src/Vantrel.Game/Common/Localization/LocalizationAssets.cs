using Vantrel.Content;

namespace Vantrel.Common;

/// <summary>The shipped localization: the installer asset and the texts it names, read from Assets/Localization.</summary>
public static class LocalizationAssets
{
    /// <summary>The folder the localization assets are copied to: Assets/Localization beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Localization");

    /// <summary>Loads and validates the localization assets of <paramref name="directory"/> (by default the shipped ones) and returns their one installer.</summary>
    /// <exception cref="ConfigLoadException">An asset is invalid; the message names the file, the field and the reason.</exception>
    /// <exception cref="InvalidOperationException">The folder holds no installer asset, or several.</exception>
    public static LocalizationInstaller LoadInstaller(string? directory = null)
    {
        var loader = new ConfigAssetLoader([typeof(LocalizationInstaller), typeof(LocalizationStorage)]);
        return loader.LoadDirectory(directory ?? DefaultDirectory).Single<LocalizationInstaller>();
    }
}
