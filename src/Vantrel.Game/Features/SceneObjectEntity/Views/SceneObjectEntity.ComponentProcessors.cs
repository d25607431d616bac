namespace Vantrel;

public sealed partial class SceneObjectEntity
{
    /// <summary>One entry of <see cref="componentProcessors"/>: the class name of a stateless processor.</summary>
    [Serializable]
    public sealed class ComponentProcessors
    {
        public string componentProcessor = string.Empty;
    }

    /// <summary>The class names a processor entry may hold: those of <see cref="EntityProcessorService.AutoProcessorTypes"/>, in order.</summary>
    private static List<string> GetProcessors()
    {
        var types = EntityProcessorService.AutoProcessorTypes;
        var names = new List<string>(types.Count);
        foreach (var type in types)
        {
            names.Add(type.Name);
        }

        return names;
    }

    /// <summary>The registered processor of that class name; an unknown name fails, naming the object and the names it could hold.</summary>
    /// <exception cref="KeyNotFoundException">No processor of that class name is registered.</exception>
    private ISceneObjectEntity GetProcessorByName(string name)
    {
        try
        {
            return _service.GetProcessorByName(name);
        }
        catch (KeyNotFoundException e)
        {
            var known = GetProcessors();
            throw new KeyNotFoundException(
                $"The object '{SceneObject.Name}' names the entity processor '{name}', which is not registered; a processor entry holds one of: {(known.Count == 0 ? "(none)" : string.Join(", ", known))}.",
                e);
        }
    }
}
