using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// What the scene singletons (<see cref="Manager{T}"/>, <see cref="PersistentManager{T}"/>) share across
/// their classes: where a registration search looks when no instance of the class has been created yet,
/// and the reset of every registration (a restart of the game starts with none).
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class ManagerRegistrations
{
    private static readonly List<Action> _resets = [];

    /// <summary>
    /// The scenes searched for a singleton of a class none of whose instances has been created yet; the
    /// game sets it to its runtime's scenes at start-up. Once an instance is created, its class searches
    /// that instance's runtime.
    /// </summary>
    public static SceneManager? DefaultScenes { get; set; }

    /// <summary>Clears the registration (and the remembered search scope) of every singleton class used so far, and <see cref="DefaultScenes"/>.</summary>
    public static void ClearAll()
    {
        DefaultScenes = null;
        foreach (var reset in _resets)
        {
            reset();
        }
    }

    internal static void Register(Action reset) => _resets.Add(reset);
}
