using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// How much the drawing and sound libraries print of their own: by default only their warnings and
/// errors, and nothing of the system sound library's probing for a device; with
/// <see cref="Verbose"/> every information line as well. Set it before the window or the audio
/// backend is made.
/// </summary>
public static class RaylibLibraryLog
{
    /// <summary>Whether the libraries' own information lines are printed.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Lets the libraries print what <see cref="Verbose"/> asks for.</summary>
    internal static void Apply() => Rl.SetTraceLogLevel(Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);

    /// <summary>
    /// Runs <paramref name="openDevice"/> (the audio device's opening) with the libraries' messages
    /// held back unless <see cref="Verbose"/>: a machine without a sound device makes the sound
    /// library print a page of probing errors that mean nothing to a player.
    /// </summary>
    internal static void WhileOpeningAudio(Action openDevice)
    {
        var quiet = !Verbose;
        Rl.SetTraceLogLevel(quiet ? TraceLogLevel.Error : TraceLogLevel.Info);
        var alsaSilenced = quiet && SilenceAlsa(silent: true);
        try
        {
            openDevice();
        }
        finally
        {
            if (alsaSilenced)
            {
                SilenceAlsa(silent: false);
            }

            Apply();
        }
    }

    /// <summary>Puts in the handler that drops ALSA's messages, or the library's own again; false when there is no ALSA.</summary>
    private static unsafe bool SilenceAlsa(bool silent)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            _ = SetAlsaErrorHandler(silent ? &IgnoreAlsaError : null);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: it prints nothing either.
            return false;
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern unsafe int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The C handler is variadic; the arguments after the format are never read, so a fixed
    // signature receives the call safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }
}
