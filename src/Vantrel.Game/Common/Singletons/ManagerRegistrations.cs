using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// What the scene singletons (<see cref="Manager{T}"/>, <see cref="PersistentManager{T}"/>) share across
/// their classes: where a registration search looks when no instance of the class has been created yet,
/// and the reset of every registration (a restart of the game starts with none).
/// </summary>
/// <remarks>Main thread only, except that classes may register from any thread.</remarks>
public static class ManagerRegistrations
{
    private static readonly List<Action> _resets = [];
    private static readonly Lock _lock = new();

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
        Action[] resets;
        lock (_lock)
        {
            resets = [.. _resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }

    /// <summary>Adds the reset of one singleton class; its static constructor calls it, on whichever thread first uses the class.</summary>
    internal static void Register(Action reset)
    {
        lock (_lock)
        {
            _resets.Add(reset);
        }
    }
}
