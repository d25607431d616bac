using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The view of one board cell: the item's icon (or the empty look), the bonus text that rises and
/// fades with the glow of the boosted group when the cell gets animated bonus points, the summed
/// points shown on request, and the effect played where an item is destroyed. It listens to its own
/// cell entity; its fades and delayed calls are the round's.
/// </summary>
public sealed class CellViewBehaviour : SceneComponent, ISceneObjectEntity, ICellItemListener, ICellItemRemovedListener,
    IBonusPointsListener, IAnyShowPointsRequestListener, ICellItemDestroyedListener
{
    private const float SumPointsFadeIn = 0.3f;
    private const float SumPointsFadeOut = 0.2f;

    /// <summary>How far above the cell's centre, in world units, the bonus text ends its rise.</summary>
    private const float BonusRise = 0.3f;

    public Image? icon;
    public Image? backgroundIcon;
    public Image? checkmarkIcon;
    public Sprite? emptySprite;
    public Label? powerText;
    public Label? boostPoints;
    public Label? sumPoints;
    public List<SceneObject> boostedGroup = [];
    public Template? onItemDestroyedEffect;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IObjectPoolService _uIPoolService = null!;

    [Injected]
    private RoundTimeline _round = null!;

    private GameEntity? _thisEntity;
    private Vector3 _boostPointsStartPos;

    /// <summary>The cell entity this view shows; null before its creation.</summary>
    public GameEntity? Entity => _thisEntity;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        var entity = sceneObjectEntity.Entity!;
        _thisEntity = entity;
        entity.AddCellItemListener(this);
        entity.AddCellItemRemovedListener(this);
        entity.AddBonusPointsListener(this);
        entity.AddAnyShowPointsRequestListener(this);
        entity.AddCellItemDestroyedListener(this);
        powerText?.SceneObject.SetActive(false);
        checkmarkIcon?.SceneObject.SetActive(false);
        if (boostPoints is not null)
        {
            boostPoints.Alpha = 0f;
            _boostPointsStartPos = boostPoints.Transform.LocalPosition;
        }

        if (sumPoints is not null)
        {
            sumPoints.Alpha = 0f;
        }
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnCellItem(GameEntity entity, CellItemConfig cellItemConfig, GameEntity itemDataE)
    {
        ArgumentNullException.ThrowIfNull(cellItemConfig);
        if (icon is not null && Runtime is { } runtime)
        {
            icon.Sprite = runtime.Sprites.Get(cellItemConfig.sprite);
        }

        if (powerText is not null)
        {
            powerText.Text = NumberTexts.Of(cellItemConfig.points);
        }
    }

    public void OnCellItemRemoved(GameEntity entity)
    {
        if (icon is not null)
        {
            icon.Sprite = emptySprite;
        }

        powerText?.SceneObject.SetActive(false);
    }

    public void OnBonusPoints(GameEntity entity, int value, bool allowAnimation, int lastBonus, bool multiplied)
    {
        if (!allowAnimation)
        {
            return;
        }

        ResetView();
        var time = _playerConfig.timeForBonusPoints;
        if (boostPoints is { } text)
        {
            text.Text = multiplied ? NumberTexts.Times(lastBonus) : NumberTexts.Plus(lastBonus);
            _round.Own(text.TweenAlpha(1f, time * 0.5f));
            _round.Own(text.Transform.TweenLocalPositionY(RiseEndLocalY(text.Transform), time));
        }

        foreach (var glow in boostedGroup)
        {
            glow.SetActive(true);
            if (glow.GetComponent<Image>() is { } image)
            {
                _round.Own(image.TweenAlpha(1f, time * 0.5f));
            }
        }

        _round.CallAfter(time, FadeBonus);
    }

    public void OnAnyShowPointsRequest(GameEntity entity)
    {
        if (_thisEntity is not { hasCellItem: true } cell || sumPoints is not { } text)
        {
            return;
        }

        text.Text = NumberTexts.Of(cell.cellItem.itemDataE.basePoints.value + cell.bonusPoints.value);
        _round.Own(text.TweenAlpha(1f, SumPointsFadeIn));
        _round.CallAfter(_playerConfig.timeForSumPoints, HideSumPoints);
    }

    public void OnCellItemDestroyed(GameEntity entity)
    {
        if (onItemDestroyedEffect is not null)
        {
            _uIPoolService.Create(onItemDestroyedEffect, Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>Hides the bonus text at its start and the boosted group, at once.</summary>
    private void ResetView()
    {
        if (boostPoints is { } text)
        {
            text.Alpha = 0f;
            text.Transform.LocalPosition = _boostPointsStartPos;
        }

        foreach (var glow in boostedGroup)
        {
            glow.SetActive(false);
            if (glow.GetComponent<Image>() is { } image)
            {
                image.Alpha = 1f;
            }
        }
    }

    private void FadeBonus()
    {
        var fade = _playerConfig.timeForBonusPoints * 0.5f;
        foreach (var glow in boostedGroup)
        {
            if (glow.GetComponent<Image>() is { } image)
            {
                _round.Own(image.TweenAlpha(0f, fade));
            }

            if (boostPoints is { } text)
            {
                _round.Own(text.TweenAlpha(0f, fade)).OnComplete(ReturnBonusText);
            }
        }
    }

    private void ReturnBonusText()
    {
        if (boostPoints is { } text)
        {
            text.Transform.LocalPosition = _boostPointsStartPos;
        }
    }

    private void HideSumPoints()
    {
        if (sumPoints is { } text)
        {
            _round.Own(text.TweenAlpha(0f, SumPointsFadeOut));
        }
    }

    /// <summary>The local y, in the text's parent, of the point <see cref="BonusRise"/> world units above the cell's centre.</summary>
    private float RiseEndLocalY(Transform text)
    {
        var end = Transform.Position + new Vector3(0f, BonusRise, 0f);
        return text.Parent is { } parent ? parent.InverseTransformPoint(end).Y : end.Y;
    }
}
