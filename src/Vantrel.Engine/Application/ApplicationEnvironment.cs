namespace Vantrel.Engine;

/// <summary>
/// What the application knows of its place in the system: its product name, its persistent data
/// directory, the platform kind and the user's language, and the one way out to other programs,
/// opening a web link. Fixed for the life of the process once made.
/// </summary>
public sealed class ApplicationEnvironment
{
    /// <summary>The environment variable that overrides the persistent data directory.</summary>
    public const string DataDirectoryVariable = "VANTREL_DATA_DIR";

    /// <param name="productName">A name usable as one directory name.</param>
    /// <param name="dataDirectory">The persistent data directory; made absolute.</param>
    /// <param name="platform">The platform kind reported to the game.</param>
    /// <param name="systemLanguage">The user's language, or null when unknown.</param>
    /// <param name="urlLauncher">Opens links that pass <see cref="WebLink"/>.</param>
    public ApplicationEnvironment(
        string productName,
        string dataDirectory,
        PlatformKind platform,
        LocaleTag? systemLanguage,
        IUrlLauncher urlLauncher)
    {
        ProductName = CheckProductName(productName);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(urlLauncher);
        DataDirectory = Path.GetFullPath(dataDirectory);
        Platform = platform;
        SystemLanguage = systemLanguage;
        UrlLauncher = urlLauncher;
    }

    public string ProductName { get; }

    /// <summary>
    /// The absolute directory for data that outlives the process (preferences, saves). It may not
    /// exist yet: writers call <see cref="EnsureDataDirectory"/> first.
    /// </summary>
    public string DataDirectory { get; }

    public PlatformKind Platform { get; }

    /// <summary>The user's language as the system reports it, or null when it reports none.</summary>
    public LocaleTag? SystemLanguage { get; }

    /// <summary>What <see cref="OpenUrl"/> hands accepted links to (a <see cref="RecordingUrlLauncher"/> in headless runs).</summary>
    public IUrlLauncher UrlLauncher { get; }

    /// <summary>
    /// The environment of this process: the data directory from <paramref name="options"/>
    /// (<c>--data-dir</c>), else from <see cref="DataDirectoryVariable"/>, else the user's local data
    /// directory joined with the product name.
    /// </summary>
    /// <exception cref="InvalidOperationException">No directory is given and the user has no data directory.</exception>
    public static ApplicationEnvironment ForCurrentProcess(string productName, StartupOptions options)
    {
        var platform = CurrentPlatform();
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        var directory = ResolveDataDirectory(productName, options, Environment.GetEnvironmentVariable, userData);
        return new ApplicationEnvironment(productName, directory, platform, SystemLocale.Detect(), new ProcessUrlLauncher(platform));
    }

    /// <summary>The data directory by the precedence of <see cref="ForCurrentProcess"/>.</summary>
    /// <exception cref="InvalidOperationException">No directory is given and <paramref name="userDataRoot"/> is empty.</exception>
    public static string ResolveDataDirectory(
        string productName,
        StartupOptions options,
        Func<string, string?> getVariable,
        string? userDataRoot)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(getVariable);
        CheckProductName(productName);
        if (options.DataDirectory is { } given)
        {
            return Path.GetFullPath(given);
        }

        if (getVariable(DataDirectoryVariable) is { } fromVariable && !string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        if (string.IsNullOrEmpty(userDataRoot))
        {
            throw new InvalidOperationException(
                $"The user has no local data directory (is HOME set?); give one with {StartupOptions.DataDirectoryOption} DIR or {DataDirectoryVariable}.");
        }

        return Path.GetFullPath(Path.Combine(userDataRoot, productName));
    }

    /// <summary>The platform kind of the running operating system.</summary>
    public static PlatformKind CurrentPlatform() =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsDesktop
        : OperatingSystem.IsMacOS() ? PlatformKind.MacDesktop
        : OperatingSystem.IsAndroid() ? PlatformKind.Android
        : OperatingSystem.IsIOS() ? PlatformKind.IPhone
        : PlatformKind.LinuxDesktop;

    /// <summary>Creates the data directory when it is missing and returns it.</summary>
    public string EnsureDataDirectory()
    {
        Directory.CreateDirectory(DataDirectory);
        return DataDirectory;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the user's browser when it is an absolute http or https link;
    /// anything else is refused with a warning. Returns whether the opener was started.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!WebLink.TryParse(url, out var link))
        {
            Log.Warning($"Refused to open \"{url}\": only absolute http and https links are opened");
            return false;
        }

        return UrlLauncher.Launch(link);
    }

    private static string CheckProductName(string productName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(productName);
        if (productName is "." or ".." || productName.IndexOfAny(['/', '\\', '\0']) >= 0)
        {
            throw new ArgumentException($"The product name \"{productName}\" must be usable as one directory name.", nameof(productName));
        }

        return productName;
    }
}
