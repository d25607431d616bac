using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Continues after a round on the Input load request: half a second of real time later it loads the
/// next level after a win and the same level otherwise, with autostart. The running continuation is
/// kept in the Meta <c>LevelLoading</c>; a request while one runs is dropped. The request flag is
/// cleared either way, so that the next request is seen.
/// </summary>
public sealed class LoadLevelSystem : ReactiveSystem<InputEntity>
{
    private const double ContinueDelaySeconds = 0.5;

    private readonly Contexts _contexts;

    [Injected]
    private LevelService _levelService = null!;

    [Injected]
    private FrameAwaits _awaits = null!;

    public LoadLevelSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.LoadLevelRequest.Added());

    protected override bool Filter(InputEntity entity) => entity.isLoadLevelRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        var meta = _contexts.meta;
        if (meta.hasLevelLoading)
        {
            Log.Warning("A level is loading already; the request to continue is dropped.");
        }
        else
        {
            var isWin = meta.hasGameResult && meta.gameResult.value == GameResult.Success;
            meta.ReplaceLevelLoading(Continue(isWin));
        }

        _contexts.input.isLoadLevelRequest = false;
    }

    private async Task Continue(bool isWin)
    {
        await _awaits.RealDelay(ContinueDelaySeconds);
        await (isWin ? _levelService.LoadNextLevel(true) : _levelService.RestartCurrentStage(true));
    }
}
