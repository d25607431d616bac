namespace Vantrel.Engine.Rendering;

/// <summary>
/// Where the shipped typeface comes from. <see cref="Default"/> is read once from the Fonts folder
/// beside the application (DejaVu Sans and DejaVu Sans Bold, copied there by the build); when the
/// files are absent, as in a headless test whose output lacks them, it is the approximate stand-in, so
/// layout still works and stays deterministic.
/// </summary>
public static class FontLibrary
{
    public const string RegularFileName = "DejaVuSans.ttf";

    public const string BoldFileName = "DejaVuSans-Bold.ttf";

    private static readonly Lazy<FontFamily> _default = new(() => LoadFrom(Path.Combine(AppContext.BaseDirectory, "Fonts")));

    private static readonly Lazy<FontFamily> _approximate = new(() => new FontFamily(
        new Font("Approximate", ApproximateFontMetrics.Instance, null),
        new Font("Approximate Bold", ApproximateFontMetrics.Instance, null)));

    /// <summary>The shipped typeface, or the approximate stand-in when its files are missing.</summary>
    public static FontFamily Default => _default.Value;

    /// <summary>The stand-in typeface with approximate metrics and no file.</summary>
    public static FontFamily Approximate => _approximate.Value;

    /// <summary>Loads the shipped faces from <paramref name="directory"/>; the stand-in when either file is missing.</summary>
    public static FontFamily LoadFrom(string directory)
    {
        var regular = Path.Combine(directory, RegularFileName);
        var bold = Path.Combine(directory, BoldFileName);
        return File.Exists(regular) && File.Exists(bold)
            ? new FontFamily(Font.Load(regular), Font.Load(bold))
            : Approximate;
    }
}
