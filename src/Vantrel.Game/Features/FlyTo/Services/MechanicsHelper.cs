using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// Every fly-to flight of the round: an object from the "WorldUI" pool moved from one world point to
/// another along a bowed line (see <see cref="FlightPath"/>), on a tween of scaled time that is the
/// round's (<see cref="RoundTimeline"/>), so a level change never lets a flight land in the next
/// round. A sprite flight returns its object to the pool when it lands; a particle flight calls its
/// caller back and leaves the object to its template, which returns it once it has landed.
/// </summary>
/// <remarks>
/// The shared references are set by <see cref="Init"/> at every initialisation of the per-frame tree
/// (each restart and each booted test builds a new tree) and dropped by <see cref="Reset"/> with the
/// rest of the game's static state. Main thread only.
/// </remarks>
public static class MechanicsHelper
{
    private static Contexts? _contexts;
    private static IObjectPoolService? _uIPoolService;
    private static PlayerConfig? _playerConfig;
    private static IRandomSource? _random;
    private static RoundTimeline? _timeline;

    /// <summary>Whether <see cref="Init"/> has run since the last <see cref="Reset"/>.</summary>
    public static bool IsInitialized => _contexts is not null;

    /// <summary>The contexts handed over at initialisation.</summary>
    public static Contexts? Contexts => _contexts;

    /// <summary>Stores the shared references that every flight uses.</summary>
    public static void Init(Contexts contexts, IObjectPoolService uIPoolService, PlayerConfig boardConfig, IRandomSource random, RoundTimeline timeline)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(uIPoolService);
        ArgumentNullException.ThrowIfNull(boardConfig);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(timeline);
        _contexts = contexts;
        _uIPoolService = uIPoolService;
        _playerConfig = boardConfig;
        _random = random;
        _timeline = timeline;
    }

    /// <summary>Forgets the shared references (part of the game's static reset).</summary>
    public static void Reset()
    {
        _contexts = null;
        _uIPoolService = null;
        _playerConfig = null;
        _random = null;
        _timeline = null;
    }

    /// <summary>
    /// Flies <paramref name="icon"/> on an instance of the configured flying sprite, shown at local
    /// scale <paramref name="size"/> over its siblings, from <paramref name="from"/> to
    /// <paramref name="to"/> (world points) in <paramref name="duration"/> scaled seconds with the tween
    /// library's default ease, spinning <paramref name="rotationSpeed"/> degrees a second; it stands at
    /// its origin at once and goes back to its pool when it lands. Without a configured sprite
    /// template nothing flies and a warning is logged.
    /// </summary>
    public static void AnimateSprite(Vector2 from, Vector2 to, float size, Sprite icon, float duration, float rotationSpeed)
    {
        var config = Config;
        if (string.IsNullOrEmpty(config.animationSpriteObj))
        {
            Log.Warning("No animation sprite detected!");
            return;
        }

        var pool = Pool;
        var flown = pool.Create(config.animationSpriteObj);
        if (flown.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = icon;
        }

        Prepare(flown, size);
        var flight = new Flight(flown.Transform, from, to, Random.Range(config.defaultCurveAngle.X, config.defaultCurveAngle.Y), rotationSpeed);

        // The pool hands it out at the origin: it must not show there until the first update.
        flight.Place(0f);
        Start(flight, duration).OnComplete(() => pool.Destroy(flown));
    }

    /// <summary>
    /// Flies an instance of <paramref name="template"/> (from the "WorldUI" pool, placed at
    /// <paramref name="from"/>, at local scale <paramref name="size"/>, over its siblings) to
    /// <paramref name="to"/> in <paramref name="duration"/> scaled seconds, easing in, spinning
    /// <paramref name="rotationSpeed"/> degrees a second, and runs <paramref name="callback"/> when it
    /// lands. Its bow takes a side at random: the lower bound of the configured range is multiplied by
    /// -1, 0 or 1. The object itself is left to its template.
    /// </summary>
    public static void AnimateParticle(Vector2 from, Vector2 to, float size, float duration, float rotationSpeed, Template template, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(template);
        var config = Config;
        var flown = Pool.Create(template, new Vector3(from, 0f), Quaternion.Identity);
        Prepare(flown, size);
        var side = Random.Range(-1, 2);
        var curveValue = Random.Range(config.defaultCurveAngle.X * side, config.defaultCurveAngle.Y);
        var tween = Start(new Flight(flown.Transform, from, to, curveValue, rotationSpeed), duration).WithEase(Ease.InQuart);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
    }

    private static PlayerConfig Config => _playerConfig ?? throw NotInitialized();

    private static IObjectPoolService Pool => _uIPoolService ?? throw NotInitialized();

    private static IRandomSource Random => _random ?? throw NotInitialized();

    private static void Prepare(SceneObject flown, float size)
    {
        flown.Transform.LocalScale = new Vector3(size);
        flown.Transform.SetAsLastSibling();
    }

    /// <summary>The flight's value tween from 0 to 1, aimed at the flown transform (so the object's return cancels it), owned by the round.</summary>
    private static ValueTween<float> Start(Flight flight, float duration)
    {
        var timeline = _timeline ?? throw NotInitialized();
        var tweens = flight.Transform.SceneObject.Runtime?.Tweens
            ?? throw new InvalidOperationException($"The flown object '{flight.Transform.Name}' is not in a running scene.");
        return timeline.Own(tweens.Float(0f, 1f, duration, flight.Step).WithTarget(flight.Transform));
    }

    private static InvalidOperationException NotInitialized() =>
        new($"{nameof(MechanicsHelper)} is used before the per-frame tree initialised it.");
}
