using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>
/// The red number of every damage request against its character. Successive hits rise at changing
/// angles: 0, -16.67, 33.33, 0, 16.67, -33.33 degrees (a positive angle leans towards -x), repeating
/// every six hits; the count of hits lasts the component's whole life, across pooled reuses.
/// </summary>
public sealed class DamagePopup : TextPopup, IAnyDealDamageRequestListener
{
    private const float AngleSpan = 50f;

    public Color popupColor = new(1f, 0f, 0f, 1f);

    private int _hitCount;

    /// <summary>How many popups this component has shown.</summary>
    public int HitCount => _hitCount;

    /// <summary>The angle in degrees of the popup at hit count <paramref name="hitCount"/>.</summary>
    public static float AngleOf(int hitCount)
    {
        var sign = hitCount % 2 == 1 ? -AngleSpan : AngleSpan;
        return sign * Math.Clamp(hitCount % 3 / 3f, 0f, 1f);
    }

    public override void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        base.OnEntityCreated(contexts, sceneObjectEntity);
        MyEntity?.AddAnyDealDamageRequestListener(this);
    }

    public void OnAnyDealDamageRequest(GameEntity entity, GameEntity target, int amount) => ShowDamagePopup(target, amount);

    public override Label? ShowDamagePopup(GameEntity target, int power)
    {
        if (target is null || MyEntity is null || target.CreationIndex != MyEntity.CreationIndex)
        {
            return null;
        }

        var label = base.ShowDamagePopup(target, power);
        if (label is null)
        {
            return null;
        }

        label.Color = popupColor.WithAlpha(label.Alpha);
        var angle = AngleOf(_hitCount) * (MathF.PI / 180f);
        _hitCount++;
        Rise(label, new Vector2(-MathF.Sin(angle), MathF.Cos(angle)));
        return label;
    }
}
