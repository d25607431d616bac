/*
 * Turns listener callbacks into lines of text that tests can compare as a list. Each callback
 * formats its method name, the entity's CreationIndex and any values, then passes the line to
 * Record, which writes it to the log and runs OnCall. Recorders given the same list interleave
 * their lines, which shows the order of calls across listeners.
 */
namespace Vantrel.Game.Tests.EntityModel;

/// <summary>
/// A listener of many events that writes each call into a shared log as "Method entity fields",
/// and runs an optional action on each call so a test can change the world mid-pass.
/// </summary>
internal sealed class Recorder :
    IAnyHealthListener, IHealthListener, IKilledListener, IAnyKilledListener, IAnyPausedListener,
    IAnyPausedRemovedListener, ICellItemListener, ICellItemRemovedListener, IAnyWaveListener,
    IAnyOpenItemShopRequestListener, IAnyGameStateListener, IAnyPressedListener, IAnyPressedRemovedListener
{
    private readonly List<string> _log;
    /// <summary>
    /// Tells recorders apart in a shared log; when empty, lines get no prefix.
    /// </summary>
    private readonly string _name;

    public Recorder(List<string> log, string name = "")
    {
        _log = log;
        _name = name;
    }

    /// <summary>
    /// Null until a test sets it, and then run for each callback, whichever event raised it.
    /// </summary>
    public Action? OnCall { get; set; }

    public void OnAnyHealth(GameEntity entity, int value) => Record($"OnAnyHealth {entity.CreationIndex} {value}");

    public void OnHealth(GameEntity entity, int value) => Record($"OnHealth {entity.CreationIndex} {value}");

    public void OnKilled(GameEntity entity) => Record($"OnKilled {entity.CreationIndex}");

    public void OnAnyKilled(GameEntity entity) => Record($"OnAnyKilled {entity.CreationIndex}");

    public void OnAnyPaused(GameEntity entity) => Record($"OnAnyPaused {entity.CreationIndex}");

    public void OnAnyPausedRemoved(GameEntity entity) => Record($"OnAnyPausedRemoved {entity.CreationIndex}");

    /// <summary>
    /// Writes two indexes: first the entity that holds the item, last the item's own entity.
    /// </summary>
    public void OnCellItem(GameEntity entity, CellItemConfig cellItemConfig, GameEntity itemDataE) =>
        Record($"OnCellItem {entity.CreationIndex} {cellItemConfig.displayName} {itemDataE.CreationIndex}");

    public void OnCellItemRemoved(GameEntity entity) => Record($"OnCellItemRemoved {entity.CreationIndex}");

    public void OnAnyWave(GameEntity entity, int waveIndex, int enemyIndex) => Record($"OnAnyWave {entity.CreationIndex} {waveIndex} {enemyIndex}");

    public void OnAnyOpenItemShopRequest(GameEntity entity) => Record($"OnAnyOpenItemShopRequest {entity.CreationIndex}");

    /// <summary>
    /// Enum values are written by name, as in "OnAnyGameState 0 MainMenu None".
    /// </summary>
    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Record($"OnAnyGameState {entity.CreationIndex} {current} {previous}");

    public void OnAnyPressed(InputEntity entity) => Record($"OnAnyPressed {entity.CreationIndex}");

    public void OnAnyPressedRemoved(InputEntity entity) => Record($"OnAnyPressedRemoved {entity.CreationIndex}");

    private void Record(string call)
    {
        // A recorder named "first" writes "first: OnKilled 0", an unnamed one just "OnKilled 0".
        _log.Add(_name.Length == 0 ? call : _name + ": " + call);
        // Runs after the line is logged, so calls set off by the action appear below the one that
        // caused them.
        OnCall?.Invoke();
    }
}
