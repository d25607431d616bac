using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Base of scene-singleton components that survive the loading and unloading of scenes: the registered
/// instance's object moves to the scene that is never unloaded.
/// </summary>
/// <remarks>
/// At its creation a component destroys its object when another live instance is registered or found
/// (its <see cref="Initialize"/> never runs); otherwise it registers itself, is kept across loads and runs
/// <see cref="Initialize"/>. The registration is never cleared, but a destroyed instance reads as absent
/// and the next read of <see cref="Instance"/> searches again. Main thread only.
/// </remarks>
public abstract class PersistentManager<T> : SceneComponent
    where T : PersistentManager<T>
{
    private static T? _instance;
    private static SceneManager? _searchScenes;

    static PersistentManager()
    {
        ManagerRegistrations.Register(static () =>
        {
            _instance = null;
            _searchScenes = null;
        });
    }

    /// <summary>
    /// The registered instance when it is live; otherwise the first live component of type
    /// <typeparamref name="T"/> on an active object of the open scenes (which is then stored), or null.
    /// Setting it only stores the value.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = (_searchScenes ?? ManagerRegistrations.DefaultScenes)?.FindFirst<T>();
            }

            return _instance;
        }

        set => _instance = value;
    }

    /// <summary>Whether the stored instance is live; never searches.</summary>
    public static bool HasInstance => IsAlive(_instance);

    /// <summary>Called once on the instance that registers itself at its creation; the set-up of a deriving class.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Registers this component and keeps its object across loads, or destroys its object when another live instance exists.</summary>
    protected override void OnCreate()
    {
        _searchScenes = SingletonCreation.SearchScope(this, _searchScenes);
        if (!SingletonCreation.MayRegister(this, Instance))
        {
            return;
        }

        _instance = (T)this;
        Runtime?.Scenes.KeepAcrossLoads(SceneObject);
        Initialize();
    }
}
