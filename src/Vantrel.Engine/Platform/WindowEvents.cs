namespace Vantrel.Engine.Platform;

/// <summary>What happened to the window since the last poll; several may be set at once.</summary>
[Flags]
public enum WindowEvents
{
    None = 0,

    /// <summary>The user asked to close the window: the engine raises quit once and stops.</summary>
    CloseRequested = 1,

    /// <summary>The window was minimised: the application is paused.</summary>
    Minimized = 2,

    /// <summary>The window came back from being minimised: the application resumes.</summary>
    Restored = 4,

    FocusGained = 8,

    FocusLost = 16,

    /// <summary>The window's size changed (read the new one from <see cref="IPlatformBackend.ScreenSize"/>).</summary>
    Resized = 32,
}
