using System.Numerics;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The tracked pointer: one Input entity with the pointer's position and the one before it, a
/// history of samples taken every <see cref="InputConfig.inputQueueTime"/> seconds of game time
/// (newest first) and the pressed flag; a new press starts with no movement. While the game is
/// paused the entity keeps its last values.
/// </summary>
public sealed class ScreenInputSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;

    [Injected]
    private InputConfig _inputConfig = null!;

    [Injected]
    private InputState _input = null!;

    [Injected]
    private GameClock _clock = null!;

    public ScreenInputSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        _input.MultiTouchEnabled = _inputConfig.isMultiTouchEnabled;
        var entity = _contexts.input.CreateEntity();
        entity.isScreenInput = true;
        entity.AddPosition(Vector3.Zero);
        entity.AddPreviousPosition(Vector3.Zero);
        entity.AddInputQueue(new Vector3[Math.Max(1, _inputConfig.inputQueueSize)], _clock.Time);
    }

    public void Execute()
    {
        if (_contexts.game.isPaused || _contexts.input.screenInputEntity is not { } entity)
        {
            return;
        }

        var pointer = new Vector3(_input.PointerPosition, 0f);
        entity.ReplacePreviousPosition(entity.position.value);
        entity.ReplacePosition(pointer);
        Sample(entity, pointer);

        var held = _input.PointerHeld;
        if (entity.isPressed && !held)
        {
            entity.isPressed = false;
        }
        else if (held && !entity.isPressed)
        {
            entity.isPressed = true;
            entity.ReplacePreviousPosition(entity.position.value);
        }
    }

    private void Sample(InputEntity entity, Vector3 pointer)
    {
        var queue = entity.inputQueue;
        var now = _clock.Time;
        if (now < queue.timestamp + _inputConfig.inputQueueTime)
        {
            return;
        }

        var samples = queue.value;
        Array.Copy(samples, 0, samples, 1, samples.Length - 1);
        samples[0] = pointer;
        entity.ReplaceInputQueue(samples, now);
    }
}
