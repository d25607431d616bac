namespace Vantrel.Common;

/// <summary>An object that <see cref="UpdateManager"/> or <see cref="LateUpdateManager"/> calls once per pass while it is subscribed.</summary>
public interface IUpdateable
{
    /// <summary>The per-pass callback.</summary>
    void UpdateCallback();
}
