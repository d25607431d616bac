namespace Vantrel.Common;

/// <summary>The application's quit and pause events as listener lists.</summary>
/// <remarks>Both lists exist from the moment the service can be resolved, until the application ends.</remarks>
public interface IApplicationEventService
{
    /// <summary>Invoked once when the application quits, before it closes.</summary>
    BetterEvent ApplicationQuit { get; }

    /// <summary>Invoked with true when the application is paused (minimised) and with false when it resumes.</summary>
    BetterEvent<bool> ApplicationPause { get; }
}
