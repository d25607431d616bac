using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// A number that pops up over a character: each display hands out an instance of
/// <see cref="popupTemplate"/> from the "WorldUI" pool at <see cref="anchor"/>'s world position (drawn
/// over the HUD), shows the number on the instance's label, fades it with <see cref="fadeCurve"/> and
/// grows it from nothing to its authored scale with <see cref="scaleCurve"/> over
/// <see cref="animationTime"/>, and returns it to the pool when the fade ends. A plain popup listens to
/// nothing; <see cref="DamagePopup"/> shows one for every damage request against its character.
/// </summary>
public class TextPopup : SceneComponent, ISceneObjectEntity
{
    /// <summary>The registered template of one popup: a rect object under which a label shows the number.</summary>
    public string popupTemplate = "";

    /// <summary>Where the popups start; this object when unset.</summary>
    public Transform? anchor;

    public Func<float, float> fadeCurve = static t => t;
    public Func<float, float> moveCurve = static t => t;
    public Func<float, float> scaleCurve = static t => t;

    /// <summary>Seconds one popup lasts.</summary>
    public float animationTime = 1f;

    /// <summary>How far a popup moves, in the popup's local units.</summary>
    public float animationDistance = 1f;

    [Injected(Id = WorldUIPoolService.Id)]
    private IObjectPoolService _poolService = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    protected Contexts? Contexts { get; private set; }

    protected GameEntity? MyEntity { get; private set; }

    protected RoundTimeline Timeline => _timeline;

    public virtual void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        Contexts = contexts;
        MyEntity = sceneObjectEntity.Entity;
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity) => MyEntity = null;

    /// <summary>Shows <paramref name="power"/> over this character; returns the popup's label (null when no round is running).</summary>
    public virtual Label? ShowDamagePopup(GameEntity target, int power)
    {
        if (Runtime is not { } runtime)
        {
            return null;
        }

        var start = (anchor ?? Transform).Position;
        var popup = _poolService.Create(popupTemplate, start, Quaternion.Identity);
        var label = popup.GetComponentInChildren<Label>()
            ?? throw new InvalidOperationException($"The popup template '{popupTemplate}' has no label.");
        var text = label.Transform;
        runtime.CancelPendingWork(popup);
        text.LocalPosition = Vector3.Zero;
        text.LocalScale = Vector3.Zero;
        label.Alpha = 0f;
        label.Text = NumberTexts.Of(power);

        // The popup goes back when its fade ends, or when the round's end cuts the fade short; a
        // popup the pool took back already (a level load) is left alone.
        var handOuts = PooledInstance.HandOutsOf(popup);
        var tweens = runtime.Tweens;
        _timeline.Own(tweens.Float(0f, 1f, animationTime, a => label.Alpha = a).WithEase(fadeCurve).WithTarget(label))
            .OnKill(() =>
            {
                if (popup.ActiveSelf && PooledInstance.IsStillHandedOut(popup, handOuts))
                {
                    _poolService.Destroy(popup);
                }
            });
        _timeline.Own(tweens.Float(0f, 1f, animationTime, s => text.LocalScale = new Vector3(s, s, 1f)).WithEase(scaleCurve).WithTarget(text));
        return label;
    }

    /// <summary>Moves a shown popup's label by <see cref="animationDistance"/> along <paramref name="direction"/> with <see cref="moveCurve"/>.</summary>
    protected void Rise(Label label, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(label);
        var text = label.Transform;
        var goal = new Vector3(direction * animationDistance, 0f);
        _timeline.Own(text.TweenLocalPosition(goal, animationTime).WithEase(moveCurve));
    }
}
