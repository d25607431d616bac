/*
 * Checks how ApplicationEnvironment chooses and creates the data directory and which links it
 * passes on to be opened. ResolveDataDirectory takes the variable lookup and the user directory as
 * arguments, so its cases run without changing the process environment. One test uses
 * ForCurrentProcess with a real temporary directory. Link tests put a recording launcher in place
 * of the real one, and ProcessUrlLauncher is checked through the start info it builds, without
 * starting a program.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Application;

public class ApplicationEnvironmentTests
{
    private const string Product = "Reelbound";

    /// <summary>
    /// A variable holding only spaces counts as unset. The product name is appended only to the
    /// user directory; a directory from the option or the variable is used as given.
    /// </summary>
    [Theory]
    [InlineData("/opt/given", "/env/dir", "/opt/given")]
    [InlineData(null, "/env/dir", "/env/dir")]
    [InlineData(null, "  ", "/home/u/.local/share/Reelbound")]
    [InlineData(null, null, "/home/u/.local/share/Reelbound")]
    public void The_data_directory_is_the_option_then_the_variable_then_the_user_directory(
        string? option, string? variable, string expected)
    {
        var options = option is null ? StartupOptions.None : StartupOptions.Parse(["--data-dir", option]);

        var directory = ApplicationEnvironment.ResolveDataDirectory(
            Product,
            options,
            name => name == ApplicationEnvironment.DataDirectoryVariable ? variable : null,
            "/home/u/.local/share");

        Assert.Equal(expected, directory);
    }

    [Fact]
    public void A_relative_data_directory_is_made_absolute()
    {
        var directory = ApplicationEnvironment.ResolveDataDirectory(
            Product, StartupOptions.Parse(["--data-dir", "saves"]), _ => null, "/unused");

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), directory);
    }

    /// <summary>
    /// An empty user directory removes the last fallback. The message must name both the option and
    /// the variable, since those are the ways for a user to supply a directory.
    /// </summary>
    [Fact]
    public void Without_any_data_directory_the_error_says_how_to_give_one()
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => ApplicationEnvironment.ResolveDataDirectory(Product, StartupOptions.None, _ => null, ""));

        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
        Assert.Contains(ApplicationEnvironment.DataDirectoryVariable, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The name becomes one part of a path, so ".." would climb out of the user directory and a
    /// separator would add a level. The backslash is refused too, although Linux allows it in a
    /// file name. ThrowsAny also accepts types derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void A_product_name_that_is_not_one_directory_name_is_refused(string name)
    {
        Assert.ThrowsAny<ArgumentException>(
            () => ApplicationEnvironment.ResolveDataDirectory(name, StartupOptions.None, _ => null, "/home/u"));
    }

    [Fact]
    public void The_current_process_reports_desktop_linux_and_ensures_its_directory()
    {
        var root = Path.Combine(Path.GetTempPath(), "vantrel-env-" + Guid.NewGuid().ToString("N"));
        var environment = ApplicationEnvironment.ForCurrentProcess(Product, StartupOptions.Parse(["--data-dir", root]));
        try
        {
            Assert.Equal(PlatformKind.LinuxDesktop, environment.Platform);
            Assert.Equal(Product, environment.ProductName);
            // Building the environment only settles the path; the directory appears when
            // EnsureDataDirectory is called.
            Assert.False(Directory.Exists(root));
            Assert.Equal(root, environment.EnsureDataDirectory());
            Assert.True(Directory.Exists(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("https://example.org/game?id=1&x=\"y\"", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org/  ", true)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_links_reach_the_launcher(string? url, bool opened)
    {
        using var capture = Log.Capture();
        var launcher = new RecordingLauncher();
        var environment = new ApplicationEnvironment(Product, "/tmp/x", PlatformKind.LinuxDesktop, null, launcher);

        Assert.Equal(opened, environment.OpenUrl(url));

        Assert.Equal(opened ? 1 : 0, launcher.Launched.Count);
        Assert.Equal(opened ? 0 : 1, capture.Sink.OfLevel(LogLevel.Warning).Count);
    }

    [Theory]
    [InlineData(PlatformKind.LinuxDesktop, "xdg-open")]
    [InlineData(PlatformKind.MacDesktop, "open")]
    [InlineData(PlatformKind.WindowsDesktop, "explorer.exe")]
    public void The_opener_gets_the_link_as_its_one_argument_without_a_shell(PlatformKind platform, string program)
    {
        // The link carries a space and shell characters so that splitting or interpreting it would
        // show.
        var link = new Uri("https://example.org/a b;$(rm -rf ~)|x");

        var start = ProcessUrlLauncher.CreateStartInfo(link, platform);

        Assert.NotNull(start);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([link.AbsoluteUri], start.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or Arguments, and starting a process with
        // both filled in throws, so the string form has to stay empty.
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// Null stands for a platform without an opener program, so a caller has to test for it before
    /// starting anything.
    /// </summary>
    [Fact]
    public void Phones_have_no_opener() =>
        Assert.Null(ProcessUrlLauncher.CreateStartInfo(new Uri("https://example.org"), PlatformKind.Android));

    /// <summary>
    /// Keeps the links it is handed and always reports success, so a false result from OpenUrl
    /// cannot come from a failed launch.
    /// </summary>
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Launched { get; } = [];

        public bool Launch(Uri link)
        {
            Launched.Add(link);
            return true;
        }
    }
}
