using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Services;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// What the four item-skill systems share: the trigger (a cell's skill is triggered by the queue) and
/// the filter (its skill is this system's kind), the candidates among the neighbours, the bonus
/// flights, the source effect and the timed sequence that ends with the cell done. A run sees one
/// cell, since the queue triggers one at a time; <c>_itemsTriggered</c> counts the cells of the run
/// whose condition held, so a second cell of a run would wait one step longer.
/// </summary>
/// <remarks>
/// The neighbours are read into a buffer of the system; only a cell whose skill fires gets an array
/// of its candidates, held by the sequence it starts. Every sequence and flight is the round's.
/// </remarks>
public abstract class ItemSkillSystem : ReactiveSystem<GameEntity>
{
    private readonly SkillType _kind;
    private readonly List<GameEntity> _neighbours = [];
    private readonly List<GameEntity> _candidates = [];
    private Template? _trail;

    [Injected]
    private BoardLookupService _boardLookupService = null!;

    [Injected]
    private IObjectPoolService _uIPoolService = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private TweenManager _tweens = null!;

    [Injected]
    private TemplateRegistry _templates = null!;

    protected ItemSkillSystem(Contexts contexts, SkillType kind)
        : base(contexts.game)
    {
        Contexts = contexts;
        _kind = kind;
    }

    protected Contexts Contexts { get; }

    protected PlayerConfig PlayerConfig => _playerConfig;

    protected BoardLookupService Board => _boardLookupService;

    /// <summary>The cells of this run whose condition held.</summary>
    protected int ItemsTriggered { get; set; }

    protected sealed override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillTriggered.Added());

    protected sealed override bool Filter(GameEntity entity) => entity.isItemSkillTriggered && SkillQueue.HasSkillOf(entity, _kind);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        ItemsTriggered = 0;
        foreach (var cell in entities)
        {
            Trigger(cell, cell.skill.skillConfig);
        }
    }

    /// <summary>Gives <paramref name="cell"/>'s skill its effect, ending with <see cref="Done"/> at once or after a sequence.</summary>
    protected abstract void Trigger(GameEntity cell, SkillConfig skill);

    /// <summary>
    /// The neighbours of <paramref name="cell"/> that hold an item named in the skill's trigger
    /// items, once per matching entry, in board order; null when there are none.
    /// </summary>
    protected GameEntity[]? MatchingNeighbours(GameEntity cell, SkillConfig skill)
    {
        _candidates.Clear();
        Board.GetAllNeighbors(cell).CopyTo(_neighbours);
        foreach (var neighbour in _neighbours)
        {
            if (!neighbour.hasCellItem)
            {
                continue;
            }

            var config = neighbour.cellItem.cellItemConfig;
            foreach (var trigger in skill.triggerItems)
            {
                if (ReferenceEquals(trigger, config))
                {
                    _candidates.Add(neighbour);
                }
            }
        }

        _neighbours.Clear();
        return TakeCandidates();
    }

    /// <summary>The neighbours of <paramref name="cell"/> that hold an item whose skill is not BoostNeighbors (no skill included); null when there are none.</summary>
    protected GameEntity[]? NeighboursToBoost(GameEntity cell)
    {
        _candidates.Clear();
        Board.GetAllNeighbors(cell).CopyTo(_neighbours);
        foreach (var neighbour in _neighbours)
        {
            if (neighbour.hasCellItem && !SkillQueue.HasSkillOf(neighbour, SkillType.BoostNeighbors))
            {
                _candidates.Add(neighbour);
            }
        }

        _neighbours.Clear();
        return TakeCandidates();
    }

    /// <summary>
    /// Starts the round's sequence of a triggered cell: a wait of one skill step per cell triggered
    /// before it in this run, <paramref name="apply"/>, a wait of <paramref name="doneAfter"/>, then
    /// the cell is done.
    /// </summary>
    protected void RunSequence(GameEntity cell, Action apply, float doneAfter)
    {
        var sequence = _tweens.CreateSequence();
        var wait = PlayerConfig.itemSkillsStep * (ItemsTriggered - 1);
        if (wait > 0f)
        {
            sequence.AppendInterval(wait);
        }

        sequence.AppendCallback(apply);
        sequence.AppendInterval(doneAfter);
        sequence.AppendCallback(() => Done(cell));
        _timeline.Own(sequence);
    }

    /// <summary>
    /// Flies a trail from <paramref name="from"/> to each candidate that still holds an item; each
    /// arrival adds <paramref name="bonus"/> to that candidate's bonus points, shown as "+bonus".
    /// </summary>
    protected void FlyBonuses(GameEntity from, GameEntity[] candidates, int bonus)
    {
        var start = PositionOf(from);
        foreach (var candidate in candidates)
        {
            if (candidate.hasCellItem)
            {
                FlyBonus(start, candidate, candidate, bonus);
            }
        }
    }

    /// <summary>Flies a trail from <paramref name="start"/> to <paramref name="target"/>; on arrival <paramref name="receiver"/>'s bonus points grow by <paramref name="bonus"/>.</summary>
    protected void FlyBonus(Vector2 start, GameEntity target, GameEntity receiver, int bonus)
    {
        _trail ??= _templates.Get(PlayerConfig.itemTrailTemplate);
        MechanicsHelper.AnimateParticle(start, PositionOf(target), 1f, PlayerConfig.itemSkillsStep * 1.5f, 0f, _trail, () => AddBonus(receiver, bonus));
    }

    /// <summary>Adds <paramref name="bonus"/> to the cell's bonus points and shows "+bonus".</summary>
    protected static void AddBonus(GameEntity cell, int bonus)
    {
        if (cell is { isEnabled: true, hasBonusPoints: true })
        {
            cell.ReplaceBonusPoints(cell.bonusPoints.value + bonus, true, bonus, false);
        }
    }

    /// <summary>Places the skill's source effect, when it has one, at the skilled cell.</summary>
    protected void PlaceSourceEffect(GameEntity cell, SkillConfig skill)
    {
        if (!string.IsNullOrEmpty(skill.skillSourceEffect))
        {
            _uIPoolService.Create(skill.skillSourceEffect, WorldPositionOf(cell), Quaternion.Identity);
        }
    }

    /// <summary>The done protocol: the cell's entry is done and its trigger cleared.</summary>
    protected void Done(GameEntity cell) => SkillQueue.CheckSkillAsDone(Contexts, cell);

    /// <summary>A cell's world position in the plane (x and y).</summary>
    protected static Vector2 PositionOf(GameEntity cell)
    {
        var position = WorldPositionOf(cell);
        return new Vector2(position.X, position.Y);
    }

    private static Vector3 WorldPositionOf(GameEntity cell) => cell.transform.instance.Position;

    private GameEntity[]? TakeCandidates()
    {
        if (_candidates.Count == 0)
        {
            return null;
        }

        var taken = _candidates.ToArray();
        _candidates.Clear();
        return taken;
    }
}
