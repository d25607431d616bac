using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The player's health bar and its "health/maximum" text in the round's screen, against the stored
/// base maximum (<see cref="PlayerStatsComponent"/>), so a boosted health above it shows "33/30" and
/// a full bar. At or below a third of the maximum (whole-number third) the low-health warning plays;
/// above it the warning is rewound.
/// </summary>
public sealed class PlayerHealthBar : SceneComponent, IAnyGameStateListener, IAnyHealthListener
{
    public Image? fillImage;
    public ColorGradient gradient = ColorGradient.Between(Color.White, Color.White);
    public Label? textHint;

    /// <summary>The low-health warning.</summary>
    public TweenComponent? lowHPAnim;

    private Contexts _contexts = null!;
    private MetaEntity? _stateListener;
    private GameEntity? _healthListener;

    /// <summary>Whether the low-health warning is playing.</summary>
    public bool IsWarning => lowHPAnim is { IsPlaying: true };

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
        Fill(1f);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        ListenerEntity.Drop(ref _healthListener);
        _healthListener = ListenerEntity.Create(_contexts.game);
        _healthListener.AddAnyHealthListener(this);
        Fill(1f);
        if (_contexts.game.playerEntity is { hasHealth: true } player)
        {
            ShowText(player.health.value, BaseMaximum());
        }

        lowHPAnim?.Rewind();
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        if (!entity.isPlayer)
        {
            return;
        }

        var max = BaseMaximum();
        Fill((float)value / max);
        ShowText(value, max);
        if (value > max / 3)
        {
            lowHPAnim?.Rewind();
        }
        else
        {
            lowHPAnim?.Restart();
        }
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _healthListener);
    }

    private int BaseMaximum() => _contexts.meta.playerStats.value.maxHP;

    /// <summary>The share as it is (a boosted health fills past 1, which the image shows as full), and the gradient's colour there.</summary>
    private void Fill(float share)
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount = share;
            fillImage.Color = gradient.Evaluate(share);
        }
    }

    private void ShowText(int health, int max)
    {
        if (textHint is not null)
        {
            textHint.Text = string.Create(CultureInfo.InvariantCulture, $"{health}/{max}");
        }
    }
}
