using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// One collection of the board's points (made by <see cref="CollectPointsSystem"/>), with the running
/// total of its own: <see cref="Sum"/> adds up the cells and flies their points to the label,
/// <see cref="Bank"/> adds the total, raised by the damage-sum upgrade, to the budget and the round's
/// score, and <see cref="MoveClockOn"/> asks the combat clock for its next step.
/// </summary>
internal sealed class PointsCollection
{
    private readonly Contexts _contexts;
    private readonly PlayerConfig _playerConfig;
    private readonly IObjectPoolService _uIPoolService;
    private readonly UpgradesService _upgradesService;
    private readonly EngineRuntime _runtime;
    private readonly Template _particle;
    private readonly IGroup<GameEntity> _cellsWithItems;
    private readonly List<GameEntity> _buffer;
    private readonly Action _landed;
    private Vector3 _destination;
    private int _total;

    public PointsCollection(CollectPointsSystem system, Template particle, List<GameEntity> buffer)
    {
        _contexts = system.Contexts;
        _playerConfig = system.PlayerConfig;
        _uIPoolService = system.UIPoolService;
        _upgradesService = system.UpgradesService;
        _runtime = system.Runtime;
        _cellsWithItems = system.CellsWithItems;
        _particle = particle;
        _buffer = buffer;
        _landed = OnParticleLanded;
    }

    /// <summary>The running total of this collection.</summary>
    public int Total => _total;

    /// <summary>
    /// Adds each cell's item base points and bonus points in placement order; from the first cell that
    /// makes the running total positive on, each cell sends a point flying to the points label.
    /// </summary>
    public void Sum()
    {
        _destination = LabelInWorld();
        var to = new Vector2(_destination.X, _destination.Y);
        foreach (var cell in _cellsWithItems.GetEntities(_buffer))
        {
            var item = cell.cellItem.itemDataE;
            _total += (item.hasBasePoints ? item.basePoints.value : 0) + (cell.hasBonusPoints ? cell.bonusPoints.value : 0);
            if (_total > 0)
            {
                var from = cell.transform.instance.Position;
                MechanicsHelper.AnimateParticle(new Vector2(from.X, from.Y), to, 1f, _playerConfig.collectionTime, 0f, _particle, _landed);
            }
        }

        _buffer.Clear();
    }

    /// <summary>Raises the total by the damage-sum upgrade (rounded half to even) and adds it to the budget and the round's score.</summary>
    public void Bank()
    {
        float raised = _upgradesService.GetCurrentUpgradeValue(BoostType.DamageSumBoost) * _total;
        _total = (int)MathF.Round(raised, MidpointRounding.ToEven);
        var game = _contexts.game;
        if (game.hasTotalPoints)
        {
            game.ReplaceTotalPoints(game.totalPoints.value + _total);
        }
        else
        {
            game.SetTotalPoints(_total);
        }

        RefreshTotalRoundPoints(game, _total);
    }

    /// <summary>Asks the combat clock to move on (in PlayerSpin: to the attack; item lifetimes count down on this request).</summary>
    public void MoveClockOn() => CombatClockComponent.ProgressClock(_contexts);

    /// <summary>Adds <paramref name="total"/> to the round's score, kept on the budget's entity.</summary>
    public static void RefreshTotalRoundPoints(GameContext game, int total)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!game.hasTotalRoundPoints)
        {
            game.totalPointsEntity!.AddTotalRoundPoints(total);
        }
        else
        {
            game.ReplaceTotalRoundPoints(game.totalRoundPoints.value + total);
        }
    }

    /// <summary>Where the points label stands in the world (z 0), from its place on the screen; the origin while there is no label.</summary>
    private Vector3 LabelInWorld()
    {
        var game = _contexts.game;
        if (game.hasTotalPointsLabel && game.totalPointsLabel.go is { IsDestroyed: false, RectTransform: { } rect } && Camera.FindMain(_runtime) is { } camera)
        {
            return SpaceConversion.UiToWorld(rect, camera);
        }

        return Vector3.Zero;
    }

    private void OnParticleLanded() =>
        _uIPoolService.Create(_playerConfig.pointsParticleOnComplete, _destination, Quaternion.Identity);
}
