/*
 * Turns game-state and health events into the label's text. Init registers a Meta listener entity
 * for state changes; entering MainMenu then creates a Game listener entity for health, and
 * entering Gameplay shows the present health by calling the health handler directly. Both listener
 * entities last until the component is destroyed, except that each menu visit replaces the health
 * one.
 */
using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The damage the player has taken over the stored base maximum ("6/30" at 24 of 30), punched at every
/// change; "0/21" in the main menu, where it starts listening to the new round's health.
/// </summary>
public sealed class PlayerHealthLabel : SceneComponent, IAnyGameStateListener, IAnyHealthListener
{
    public const string MainMenuText = "0/21";

    private Contexts _contexts = null!;
    private Label? _text;
    private TweenComponent? _animation;
    private MetaEntity? _stateListener;
    private GameEntity? _healthListener;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
        // Inactive children are searched too; either lookup may find nothing, which SetText and
        // the conditional Restart tolerate.
        _text = GetComponentInChildren<Label>(includeInactive: true);
        _animation = GetComponentInChildren<TweenComponent>(includeInactive: true);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.MainMenu)
        {
            SetText(MainMenuText);
            // Dropping the previous listener first keeps repeated menu visits from leaving several
            // that each restart the animation.
            ListenerEntity.Drop(ref _healthListener);
            _healthListener = ListenerEntity.Create(_contexts.game);
            _healthListener.AddAnyHealthListener(this);
        }
        else if (current == GameState.Gameplay && _contexts.game.playerEntity is { hasHealth: true } player)
        {
            // Replaces the menu text at once, without waiting for the first health change of the
            // round.
            OnAnyHealth(player, player.health.value);
        }
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        if (!entity.isPlayer)
        {
            return;
        }

        var max = _contexts.meta.playerStats.value.maxHP;
        SetText(string.Create(CultureInfo.InvariantCulture, $"{max - value}/{max}"));
        _animation?.Restart();
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _healthListener);
    }

    private void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Text = text;
        }
    }
}
