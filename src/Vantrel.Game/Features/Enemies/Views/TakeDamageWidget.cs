using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>
/// A white flash over an enemy while the player's attack previews its damage: every change of the
/// entity's <see cref="TemporaryDamageComponent"/> sets the flash's alpha to <see cref="damageAlpha"/>,
/// and every frame it fades by <see cref="damageFalloutSpeed"/> per second, the alpha kept within 0..1.
/// </summary>
public sealed class TakeDamageWidget : SceneComponent, ISceneObjectEntity, ITemporaryDamageListener, IFrameCallback
{
    public SpriteRenderer? takeDamageRenderer;

    /// <summary>The flash's alpha at each change, 0 to 1.</summary>
    public float damageAlpha = 0.8f;

    /// <summary>Alpha lost per second.</summary>
    public float damageFalloutSpeed = 2f;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.AddTemporaryDamageListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnTemporaryDamage(GameEntity entity, int value) => SetAlpha(damageAlpha);

    void IFrameCallback.OnFrame()
    {
        if (takeDamageRenderer is { } renderer)
        {
            SetAlpha(renderer.Color.A - (damageFalloutSpeed * Clock.DeltaTime));
        }
    }

    private void SetAlpha(float alpha)
    {
        if (takeDamageRenderer is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        }
    }
}
