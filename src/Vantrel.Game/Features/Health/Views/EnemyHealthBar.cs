using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The bar and number under an enemy. The main bar shows the health left once the previewed damage
/// (<see cref="TemporaryDamageComponent"/>) lands and takes its colour from <see cref="gradient"/>;
/// the trailing bar behind it tweens over 0.3 s to the present health, so during the player's attack
/// the main bar drops at once while the trailing one shows what is about to go, and when the blow
/// lands both meet. The number is the present health.
/// </summary>
public sealed class EnemyHealthBar : SceneComponent, ISceneObjectEntity, IHealthListener, ITemporaryDamageListener
{
    public const float TrailSeconds = 0.3f;

    public Image? healthBar;
    public Image? temporaryDamageBar;
    public Label? healthText;
    public ColorGradient gradient = ColorGradient.Between(Color.White, Color.White);

    /// <summary>The character's own sprite; nothing reads it.</summary>
    public SpriteRenderer? unitRenderer;

    private Contexts? _contexts;

    [Injected]
    private RoundTimeline _timeline = null!;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        _contexts = contexts;
        var entity = sceneObjectEntity.Entity!;
        entity.AddHealthListener(this);
        entity.AddTemporaryDamageListener(this);
        Draw(1, 1, 0);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnHealth(GameEntity entity, int value) =>
        Draw(value, entity.hasMaxHealth ? entity.maxHealth.value : value, entity.hasTemporaryDamage ? entity.temporaryDamage.value : 0);

    public void OnTemporaryDamage(GameEntity entity, int value) =>
        Draw(entity.hasHealth ? entity.health.value : 0, entity.hasMaxHealth ? entity.maxHealth.value : 1, value);

    /// <summary>Draws health <paramref name="health"/> of <paramref name="max"/> with <paramref name="preview"/> about to be lost.</summary>
    public void Draw(int health, int max, int preview)
    {
        var fill = Share(health - preview, max);
        if (healthBar is not null)
        {
            healthBar.FillAmount = fill;
            healthBar.Color = gradient.Evaluate(fill);
        }

        if (healthText is not null)
        {
            healthText.Text = NumberTexts.Of(health);
        }

        if (temporaryDamageBar is { } trail && trail.Runtime is { } runtime)
        {
            // Not cancelled: several may run at once, all towards the same value while the health holds.
            _timeline.Own(runtime.Tweens.Float(trail.FillAmount, Share(health, max), TrailSeconds, f => trail.FillAmount = f).WithTarget(trail));
        }
    }

    /// <summary>The share <paramref name="value"/> / <paramref name="max"/> within 0..1 (0 for a maximum of 0 or less).</summary>
    private static float Share(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0f, 1f) : 0f;
}
