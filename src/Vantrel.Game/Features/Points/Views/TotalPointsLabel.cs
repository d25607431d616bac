using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The HUD label of the points budget (<see cref="TotalPointsComponent"/>) and the target of the
/// points particles. A rise counts up from 0 to the new budget over a quarter second and ends with a
/// punch of the label's scale; a fall (the attack spent points) shows the new budget at once. Every
/// change of the game state shows "0" at rest; entering Gameplay makes the round's label entity.
/// </summary>
public sealed class TotalPointsLabel : SceneComponent, IAnyGameStateListener, IAnyTotalPointsListener
{
    private const float CountUpSeconds = 0.25f;
    private const float PunchSeconds = 0.15f;
    private static readonly Vector3 _punch = new(0.5f);

    /// <summary>The text that shows the number, found among the children.</summary>
    public Label text = null!;

    private Contexts _contexts = null!;
    private MetaEntity? _stateListener;
    private GameEntity? _thisEntity;
    private int _shown;

    [Injected]
    private RoundTimeline _timeline = null!;

    /// <summary>The number the label shows now.</summary>
    public int Shown => _shown;

    [Injected]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
        text = GetComponentInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"The {nameof(TotalPointsLabel)} on '{Name}' has no label among its children.");
        Show(0);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        this.KillTweens();
        Transform.KillTweens();
        Show(0);
        Transform.LocalScale = Vector3.One;
        if (current != GameState.Gameplay)
        {
            return;
        }

        // The Game context is new after every level load; entering Gameplay again without one keeps a single label entity.
        ListenerEntity.Drop(ref _thisEntity);
        _thisEntity = ListenerEntity.Create(_contexts.game);
        _thisEntity.AddTotalPointsLabel(SceneObject);
        _thisEntity.AddAnyTotalPointsListener(this);
    }

    public void OnAnyTotalPoints(GameEntity entity, int value)
    {
        if (_shown >= value)
        {
            this.KillTweens();
            Show(value);
            return;
        }

        var tweens = Runtime?.Tweens ?? throw new InvalidOperationException($"'{Name}' is not in a running scene.");

        // A newer budget restarts the count from 0, as the first did; the older count stops.
        this.KillTweens();
        _timeline.Own(tweens.Float(0f, value, CountUpSeconds, ShowFloor).WithTarget(this).OnComplete(Punch));
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _thisEntity);
    }

    private void ShowFloor(float value) => Show((int)MathF.Floor(value));

    private void Show(int value)
    {
        _shown = value;
        text.Text = NumberTexts.Of(value);
    }

    private void Punch()
    {
        // Any motion still on the label ends first, so the punch starts from rest.
        Transform.KillTweens(complete: true);
        _timeline.Own(Transform.PunchScale(_punch, PunchSeconds, vibrato: 0, elasticity: 0f));
    }
}
