namespace Vantrel.Engine;

/// <summary>Hands a link that has passed <see cref="WebLink"/> to the desktop's opener.</summary>
public interface IUrlLauncher
{
    /// <summary>Starts the opener for <paramref name="link"/>; false when it could not be started.</summary>
    bool Launch(Uri link);
}
