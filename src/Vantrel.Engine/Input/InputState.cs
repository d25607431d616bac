using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// The input of the current frame, written by the backend in step 1 of the frame and read by
/// everything after it. The pointer (the mouse, standing in for the finger) is in screen pixels with
/// the origin at the lower-left corner and y up. "Pressed" and "released" hold for the one frame in
/// which the change happened.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<char> _typed = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The primary pointer button is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The scroll wheel's movement this frame (positive: away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether several touches would be told apart; stored only: the desktop has one pointer, the mouse.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => _pressed.Contains(Key.Escape);

    /// <summary>The characters typed this frame, in order (for text fields and the console).</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>The key went up this frame.</summary>
    public bool IsKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Starts a new frame of input: the one-frame flags are cleared, held state is kept.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
    }

    /// <summary>Reports the pointer's position and button; edges since the last report become pressed or released.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
        if (held && !PointerHeld)
        {
            PointerPressed = true;
        }
        else if (!held && PointerHeld)
        {
            PointerReleased = true;
        }

        PointerHeld = held;
    }

    /// <summary>Reports a key's state; a change since the last report becomes pressed or released.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            if (_held.Add(key))
            {
                _pressed.Add(key);
            }
        }
        else if (_held.Remove(key))
        {
            _released.Add(key);
        }
    }

    public void AddTypedCharacter(char character) => _typed.Add(character);

    public void AddScroll(float delta) => ScrollDelta += delta;
}
