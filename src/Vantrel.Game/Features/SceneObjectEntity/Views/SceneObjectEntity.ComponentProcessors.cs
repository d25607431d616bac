namespace Vantrel;

public sealed partial class SceneObjectEntity
{
    /// <summary>One entry of <see cref="componentProcessors"/>: the class name of a stateless processor.</summary>
    [Serializable]
    public sealed class ComponentProcessors
    {
        public string componentProcessor = string.Empty;
    }
}
