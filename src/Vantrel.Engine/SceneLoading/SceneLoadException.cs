namespace Vantrel.Engine;

/// <summary>A scene could not be loaded or unloaded: an unknown name, a missing parent scene, or a build that threw (the inner exception).</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message)
        : base(message)
    {
    }

    public SceneLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
