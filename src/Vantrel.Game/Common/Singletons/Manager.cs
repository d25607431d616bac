using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Base of scene-singleton components: at most one registered instance per class <typeparamref name="T"/>,
/// reached through <see cref="Instance"/>.
/// </summary>
/// <remarks>
/// <para>
/// At its creation a component looks up <see cref="Instance"/> (which may search the open scenes). When
/// that finds another live instance, the newcomer destroys its whole scene object and its
/// <see cref="Initialize"/> never runs; otherwise it registers itself and runs <see cref="Initialize"/>.
/// Of two instances in one scene, the one the search finds first (hierarchy order) keeps the registration.
/// </para>
/// <para>
/// The registration is cleared when the registered instance is destroyed and when the application quits;
/// a destroyed instance reads as absent from the moment it is destroyed. A read of <see cref="Instance"/>
/// while no live instance is registered searches again (a miss is not remembered).
/// Deriving classes set themselves up in <see cref="Initialize"/>; an override of
/// <see cref="OnCreate"/>, <see cref="OnDestroy"/> or <see cref="OnApplicationQuit"/> must call the base.
/// Main thread only.
/// </para>
/// </remarks>
public abstract class Manager<T> : SceneComponent
    where T : Manager<T>
{
    private static T? _instance;
    private static bool _isInstanceCached;
    private static SceneManager? _searchScenes;

    static Manager()
    {
        ManagerRegistrations.Register(static () =>
        {
            _instance = null;
            _isInstanceCached = false;
            _searchScenes = null;
        });
    }

    /// <summary>
    /// The registered instance; when none is live, the first live component of type <typeparamref name="T"/>
    /// on an active object of the open scenes (which is then registered), or null.
    /// Setting it registers the value (null clears the registration).
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (!_isInstanceCached || !IsAlive(_instance))
            {
                var found = (_searchScenes ?? ManagerRegistrations.DefaultScenes)?.FindFirst<T>();
                _instance = found;
                _isInstanceCached = IsAlive(found);
            }

            return _instance;
        }

        set
        {
            _instance = value;
            _isInstanceCached = IsAlive(value);
        }
    }

    /// <summary>Whether a live instance is registered; never searches.</summary>
    public static bool HasInstance => _isInstanceCached && IsAlive(_instance);

    /// <summary>Called once on the instance that registers itself at its creation; the set-up of a deriving class.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Registers this component, or destroys its object when another live instance is registered or found.</summary>
    protected override void OnCreate()
    {
        _searchScenes = SingletonCreation.SearchScope(this, _searchScenes);
        if (!SingletonCreation.MayRegister(this, Instance))
        {
            return;
        }

        Instance = (T)this;
        Initialize();
    }

    /// <summary>Clears the registration when it is this component.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Clears the registration.</summary>
    protected override void OnApplicationQuit()
    {
        Instance = null;
    }
}
