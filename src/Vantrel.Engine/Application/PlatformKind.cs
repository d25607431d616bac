namespace Vantrel.Engine;

/// <summary>
/// The kind of device the application runs on. Phone kinds exist so that code written for phones can
/// compare against them; the desktop build reports one of the desktop kinds.
/// </summary>
public enum PlatformKind
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Android,
    IPhone,
}
