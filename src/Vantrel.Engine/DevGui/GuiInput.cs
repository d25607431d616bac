using System.Numerics;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// One frame of input as the immediate-mode GUI reads it: the pointer in screen pixels (y down from
/// the screen's top-left corner), its button edges, the wheel, the keys
/// pressed (the GUI's keys only, with held editing keys repeating) and the characters typed.
/// </summary>
/// <remarks>
/// <see cref="Capture"/> fills it from the engine's <see cref="InputState"/> once per frame; tests
/// and tools fill it directly with <see cref="BeginFrame"/>, <see cref="SetPointer"/>,
/// <see cref="PressKey"/> and <see cref="Type"/>. A client that acts on a key or character can
/// <see cref="ConsumeKey"/> or <see cref="ConsumeTyped"/> it so later clients do not see it.
/// </remarks>
public sealed class GuiInput
{
    /// <summary>Seconds a repeating key is held before it starts to repeat.</summary>
    public const double RepeatDelay = 0.45;

    /// <summary>Seconds between repeats of a held key.</summary>
    public const double RepeatInterval = 0.04;

    // The keys the GUI and the console act on; no other key is reported.
    private static readonly Key[] _trackedKeys =
    [
        Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Up, Key.Down,
        Key.Enter, Key.Escape, Key.Tab, Key.PageUp, Key.PageDown, Key.Grave,
    ];

    private readonly List<Key> _pressed = [];
    private readonly List<char> _typed = [];
    private Key _repeatKey;
    private double _nextRepeat;

    /// <summary>The pointer in screen pixels, y down from the top-left corner.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The wheel's movement this frame, positive away from the user.</summary>
    public float Scroll { get; set; }

    /// <summary>Real seconds, for blinking and key repeat.</summary>
    public double Time { get; private set; }

    /// <summary>The keys pressed this frame in order, repeats of a held editing key included.</summary>
    public IReadOnlyList<Key> PressedKeys => _pressed;

    /// <summary>The characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>Starts a frame: the edges, keys, characters and wheel of the last frame are cleared; the pointer stays.</summary>
    public void BeginFrame(double time)
    {
        Time = time;
        _pressed.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0f;
    }

    /// <summary>Moves the pointer and sets its button; a change of the button becomes this frame's press or release.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        Pointer = position;
        PointerPressed |= held && !PointerHeld;
        PointerReleased |= !held && PointerHeld;
        PointerHeld = held;
    }

    public void PressKey(Key key) => _pressed.Add(key);

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _typed.AddRange(text);
    }

    /// <summary>Removes every press of <paramref name="key"/> from this frame; returns whether there was one.</summary>
    public bool ConsumeKey(Key key) => RemoveAll(_pressed, key);

    /// <summary>Removes every <paramref name="character"/> typed this frame; returns whether there was one.</summary>
    public bool ConsumeTyped(char character) => RemoveAll(_typed, character);

    /// <summary>
    /// Starts a frame from the engine's input: the pointer (screen pixels, y up) turned y down for a
    /// screen <paramref name="screenHeight"/> pixels tall, the GUI's keys pressed this frame, the most recent of them repeating while held, and the
    /// characters typed.
    /// </summary>
    public void Capture(InputState input, float screenHeight, double time)
    {
        ArgumentNullException.ThrowIfNull(input);
        BeginFrame(time);
        var pixels = input.PointerPosition;

        // The engine's edges are exact even when press and release fall in one frame.
        Pointer = new Vector2(pixels.X, screenHeight - pixels.Y);
        PointerPressed = input.PointerPressed;
        PointerReleased = input.PointerReleased;
        PointerHeld = input.PointerHeld;
        Scroll = input.ScrollDelta;

        foreach (var key in _trackedKeys)
        {
            if (input.IsKeyPressed(key))
            {
                _pressed.Add(key);
                _repeatKey = key;
                _nextRepeat = time + RepeatDelay;
            }
        }

        if (_repeatKey != Key.None && !input.IsKeyHeld(_repeatKey))
        {
            _repeatKey = Key.None;
        }
        else if (_repeatKey != Key.None && time >= _nextRepeat && !_pressed.Contains(_repeatKey) && Repeats(_repeatKey))
        {
            _pressed.Add(_repeatKey);
            // Counted from this frame, so a stall does not replay the repeats it missed.
            _nextRepeat = time + RepeatInterval;
        }

        for (var i = 0; i < input.TypedCharacters.Count; i++)
        {
            _typed.Add(input.TypedCharacters[i]);
        }
    }

    private static bool RemoveAll<T>(List<T> items, T value)
        where T : struct
    {
        var removed = false;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (EqualityComparer<T>.Default.Equals(items[i], value))
            {
                items.RemoveAt(i);
                removed = true;
            }
        }

        return removed;
    }

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
