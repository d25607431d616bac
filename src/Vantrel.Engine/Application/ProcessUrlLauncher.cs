using System.ComponentModel;
using System.Diagnostics;

namespace Vantrel.Engine;

/// <summary>
/// Opens links with the desktop's opener program (xdg-open on Linux, open on macOS, explorer on
/// Windows), started directly with the link as its one argument: no shell ever parses the link.
/// The launcher does not wait for the opener to finish.
/// </summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    private readonly PlatformKind _platform;

    public ProcessUrlLauncher(PlatformKind platform)
    {
        _platform = platform;
    }

    public bool Launch(Uri link)
    {
        ArgumentNullException.ThrowIfNull(link);
        var start = CreateStartInfo(link, _platform);
        if (start is null)
        {
            Log.Warning($"No link opener on {_platform}; not opening {link.AbsoluteUri}");
            return false;
        }

        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not start {start.FileName} to open {link.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The opener's start information for a platform, or null where there is none.</summary>
    internal static ProcessStartInfo? CreateStartInfo(Uri link, PlatformKind platform)
    {
        var program = platform switch
        {
            PlatformKind.LinuxDesktop => "xdg-open",
            PlatformKind.MacDesktop => "open",
            PlatformKind.WindowsDesktop => "explorer.exe",
            _ => null,
        };
        if (program is null)
        {
            return null;
        }

        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }
}
