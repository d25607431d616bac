using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Picks the zone and the level for a zone number and a level number, unloads the current level and
/// loads the new one in its own scene beside the core scene, keeps the current level and zone in the
/// Meta context and counts the levels completed so far. Main thread only: the loads are routines
/// that span several frames and physics steps while both system trees keep running.
/// </summary>
/// <remarks>
/// One load runs at a time: a load asked for while another runs is refused with a warning and its
/// task completes at once. Every load begins a new round on the <see cref="RoundTimeline"/>, and every
/// unload first kills the round's delayed calls and tweens, before the scene goes.
/// </remarks>
public partial class LevelService
{
    private const float AutostartDelay = 0.01f;

    private readonly ZoneList _zoneList;
    private readonly Contexts _contexts;
    private readonly GameStateService _gameStateService;
    private readonly HashFunction _hashFunction;

    [Injected]
    private SceneManager _scenes = null!;

    [Injected]
    private FrameAwaits _awaits = null!;

    private Scene? _loadedScene;
    private bool _isLoading;

    public LevelService(ZoneList zoneList, Contexts contexts, GameStateService gameStateService)
    {
        ArgumentNullException.ThrowIfNull(zoneList);
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(gameStateService);
        _zoneList = zoneList;
        _contexts = contexts;
        _gameStateService = gameStateService;
        _hashFunction = new WangHash(3);
    }

    /// <summary>
    /// The round's timing of the core scene, handed over by <see cref="LevelRoundLink"/> while the core
    /// scene is loaded (this service lives in the boot scene, which outlasts it).
    /// </summary>
    public RoundTimeline? Round { get; set; }

    /// <summary>Whether a load is running.</summary>
    public bool IsLoading => _isLoading;

    /// <summary>Raised when a load is accepted, before anything is unloaded (the pause lets go of the game here).</summary>
    public event Action? LoadStarting;

    /// <summary>
    /// Unloads the current level, then loads level <paramref name="levelNumber"/> (clamped into the
    /// zone) of zone number <paramref name="zoneNumber"/> (looping past the end of the list), makes its
    /// scene active, enters MainMenu with no result and, with <paramref name="shouldAutostart"/>, asks
    /// for Gameplay 0.01 s later. A failure ends the routine and faults the task; the steps done stay done.
    /// </summary>
    public Task LoadLevel(int zoneNumber, int levelNumber, bool shouldAutostart)
    {
        if (_isLoading)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"A level is loading already; the load of zone {zoneNumber}, level {levelNumber} is refused."));
            return Task.CompletedTask;
        }

        LoadStarting?.Invoke();
        return RunLoad(zoneNumber, levelNumber, shouldAutostart);
    }

    /// <summary>The level after the current one: the next of its zone, or level 0 of the next zone number.</summary>
    public Task LoadNextLevel(bool shouldAutostart)
    {
        var level = _contexts.meta.currentLevel.number;
        var zone = _contexts.meta.currentZone;
        return level + 1 < zone.config.levels.Count
            ? LoadLevel(zone.number, level + 1, shouldAutostart)
            : LoadLevel(zone.number + 1, 0, shouldAutostart);
    }

    /// <summary>Loads the current level again.</summary>
    public Task RestartCurrentStage(bool shouldAutostart) =>
        LoadLevel(_contexts.meta.currentZone.number, _contexts.meta.currentLevel.number, shouldAutostart);

    /// <summary>
    /// Kills the round's calls and tweens, unloads the level scene that was loaded (if one was), waits
    /// for the next physics step and the next frame, then resets the Game context. Completes at once
    /// before the first level.
    /// </summary>
    public async Task UnloadCurrentStage()
    {
        if (!_contexts.meta.hasCurrentLevel)
        {
            return;
        }

        Round?.KillRound();
        if (_loadedScene is { } scene)
        {
            _loadedScene = null;
            if (scene.IsLoaded)
            {
                await _scenes.UnloadAsync(scene);
            }
        }

        await _scenes.UnloadUnusedAssetsAsync();
        await _awaits.NextPhysicsStep();
        await _awaits.NextFrame();
        _contexts.game.Reset();
    }

    /// <summary>Asks for the current level again after a loss: sets the Input load request and the result Failure. Nothing calls it.</summary>
    public void RequestRestartCurrentLevel()
    {
        _contexts.input.isLoadLevelRequest = true;
        _contexts.meta.ReplaceGameResult(GameResult.Failure);
    }

    private async Task RunLoad(int zoneNumber, int levelNumber, bool shouldAutostart)
    {
        _isLoading = true;
        try
        {
            await UnloadCurrentStage();

            var zone = GetZoneForLevel(zoneNumber);
            var level = GetClampedLevelNumber(zone, levelNumber);
            var levelConfig = GetRandomLevel(zoneNumber, level, zone);
            var meta = _contexts.meta;
            meta.ReplaceCurrentLevel(level, levelConfig);
            if (!meta.hasCurrentZone || meta.currentZone.number != zoneNumber)
            {
                meta.ReplaceCurrentZone(zoneNumber, zone);
            }

            Round?.BeginRound();
            _loadedScene = await _scenes.LoadAsync(levelConfig.sceneName).Task;
            await _awaits.EndOfFrame();
            _scenes.ActiveScene = _loadedScene;
            _gameStateService.SetState(GameState.MainMenu);
            _gameStateService.SetGameResult(GameResult.None);
            meta.ReplaceCurrentLevel(level, levelConfig);
            meta.isLevelLoaded = true;
            if (shouldAutostart)
            {
                var round = Round ?? throw new InvalidOperationException("The level cannot start its round: the core scene is not loaded.");
                round.CallAfter(AutostartDelay, () => _gameStateService.RequestStateChange(GameState.Gameplay));
            }
        }
        finally
        {
            _isLoading = false;
        }
    }
}
