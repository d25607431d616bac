using Vantrel.Engine;

namespace Vantrel;

/// <summary>The registry of stateless processors, by class name, shared by every <see cref="SceneObjectEntity"/>.</summary>
public class EntityProcessorService
{
    private static readonly Lazy<IReadOnlyList<Type>> _autoProcessorTypes = new(FindProcessorTypes);

    private readonly Dictionary<string, ISceneObjectEntity> _dict = new(StringComparer.Ordinal);

    /// <summary>Registers each processor under its class name, in list order; a later one replaces an earlier one of the same name.</summary>
    public EntityProcessorService(List<ISceneObjectEntity> processors)
    {
        ArgumentNullException.ThrowIfNull(processors);
        foreach (var processor in processors)
        {
            _dict[processor.GetType().Name] = processor;
        }
    }

    /// <summary>Every class of the game that implements <see cref="ISceneObjectEntity"/> and is not a scene component, by full name.</summary>
    public static IReadOnlyList<Type> AutoProcessorTypes => _autoProcessorTypes.Value;

    /// <exception cref="KeyNotFoundException">No processor of that class name is registered.</exception>
    public ISceneObjectEntity GetProcessorByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _dict.TryGetValue(name, out var processor)
            ? processor
            : throw new KeyNotFoundException($"No entity processor named '{name}' is registered.");
    }

    private static IReadOnlyList<Type> FindProcessorTypes() =>
        typeof(EntityProcessorService).Assembly.GetTypes()
            .Where(static t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
                && typeof(ISceneObjectEntity).IsAssignableFrom(t)
                && !typeof(SceneComponent).IsAssignableFrom(t))
            .OrderBy(static t => t.FullName, StringComparer.Ordinal)
            .ToArray();
}
