/*
 * Pays bonus points for lines of three equal items when a MatchThree request arrives. Execute runs
 * ScorePass once for the vertical and once for the horizontal offsets. Each pass takes every board
 * cell as the middle of a trio, and IsMatch and the lookup service must both accept the trio
 * before its cells are paid.
 */
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Services;

namespace Vantrel;

/// <summary>
/// The board skill MatchThree: every trio of equal items in a column, then in a row, scores 5 for
/// each of its cells, a cell at most once per direction. Started by a
/// <see cref="BoardSkillTriggerRequest"/>, which nothing makes today.
/// </summary>
public sealed class BoardMatchSystem : ReactiveSystem<GameEntity>
{
    private const int MatchBonus = 5;

    private static readonly Vector2Int[] _vertical = [new(0, -1), new(0, 1)];
    private static readonly Vector2Int[] _horizontal = [new(-1, 0), new(1, 0)];

    [Injected]
    private BoardLookupService _boardLookupService = null!;

    public BoardMatchSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BoardSkillTriggerRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBoardSkillTriggerRequest && entity.boardSkillTriggerRequest.boardSkillType == BoardSkillType.MatchThree;

    protected override void Execute(List<GameEntity> entities)
    {
        // The requests themselves are not read, so several collected in one run still score the
        // board once.
        var board = new List<GameEntity>(_boardLookupService.GetBoard());
        ScorePass(board, _vertical);
        ScorePass(board, _horizontal);
    }

    private void ScorePass(List<GameEntity> board, Vector2Int[] offsets)
    {
        // New for each pass, so a cell in both a column trio and a row trio gains 10. Within a
        // pass, four equal items in a column pay one trio at most: the second would share two
        // counted cells and is refused whole.
        var counted = new HashSet<GameEntity>();
        foreach (var cell in board)
        {
            var trio = _boardLookupService.GetNeighbors(cell, offsets);
            trio.Add(cell);
            if (trio.Count < 3 || !IsMatch(trio, counted) || !_boardLookupService.CheckLineMatch(trio))
            {
                continue;
            }

            foreach (var member in trio)
            {
                counted.Add(member);
                member.ReplaceBonusPoints(member.bonusPoints.value + MatchBonus, true, MatchBonus, false);
            }
        }
    }

    private static bool IsMatch(List<GameEntity> trio, HashSet<GameEntity> counted)
    {
        foreach (var member in trio)
        {
            if (!member.hasCellItem || counted.Contains(member))
            {
                return false;
            }
        }

        // Items are equal only when they share the same config object; the loop above has ensured
        // that each member holds one.
        var config = trio[0].cellItem.cellItemConfig;
        foreach (var member in trio)
        {
            if (!ReferenceEquals(member.cellItem.cellItemConfig, config))
            {
                return false;
            }
        }

        return true;
    }
}
