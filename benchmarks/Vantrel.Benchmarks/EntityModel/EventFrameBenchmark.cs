using BenchmarkDotNet.Attributes;

namespace Vantrel.Benchmarks.EntityModel;

/// <summary>
/// One frame of change events in all three contexts: every changed entity replaces a component
/// (Game: Health, watched by an any-entity and an own-entity event; Meta: LevelProgress; Input: the
/// Pressed flag, set and cleared on alternate frames), then the three event groups run. Each event
/// has <see cref="Listeners"/> listeners, so a Game change makes twice that many calls.
/// </summary>
[MemoryDiagnoser]
public class EventFrameBenchmark
{
    private Contexts _contexts = null!;
    private GameEventSystems _gameEvents = null!;
    private MetaEventSystems _metaEvents = null!;
    private InputEventSystems _inputEvents = null!;
    private GameEntity[] _game = [];
    private MetaEntity[] _meta = [];
    private InputEntity[] _input = [];
    private CountingListener _listener = null!;
    private int _frame;

    [Params(100)]
    public int ChangedEntities { get; set; }

    [Params(10)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        _gameEvents = new GameEventSystems(_contexts);
        _metaEvents = new MetaEventSystems(_contexts);
        _inputEvents = new InputEventSystems(_contexts);
        _listener = new CountingListener();

        var gameListeners = _contexts.game.CreateEntity();
        var metaListeners = _contexts.meta.CreateEntity();
        var inputListeners = _contexts.input.CreateEntity();
        for (var i = 0; i < Listeners; i++)
        {
            gameListeners.AddAnyHealthListener(_listener);
            metaListeners.AddAnyLevelProgressListener(_listener);
            inputListeners.AddAnyPressedListener(_listener);
            inputListeners.AddAnyPressedRemovedListener(_listener);
        }

        _game = new GameEntity[ChangedEntities];
        _meta = new MetaEntity[ChangedEntities];
        _input = new InputEntity[ChangedEntities];
        for (var i = 0; i < ChangedEntities; i++)
        {
            _game[i] = _contexts.game.CreateEntity();
            for (var j = 0; j < Listeners; j++)
            {
                _game[i].AddHealthListener(_listener);
            }

            _meta[i] = _contexts.meta.CreateEntity();
            _input[i] = _contexts.input.CreateEntity();
        }

        // Warm the pools, collectors and buffers so that the measured frames are steady state.
        for (var i = 0; i < 4; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        var pressed = (_frame & 1) == 1;
        for (var i = 0; i < _game.Length; i++)
        {
            _game[i].ReplaceHealth(_frame);
            _meta[i].ReplaceLevelProgress(_frame);
            _input[i].isPressed = pressed;
        }

        _gameEvents.Execute();
        _metaEvents.Execute();
        _inputEvents.Execute();
        return _listener.Calls;
    }
}
