using System.Numerics;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Input scripted by a test for the headless backend: the state set here is what the next frame
/// polls. Key presses and typed text queued with <see cref="Press"/> and <see cref="Type"/> are seen
/// by exactly one frame.
/// </summary>
public sealed class ScriptedInput
{
    private static readonly Key[] _allKeys = Enum.GetValues<Key>();

    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _taps = [];
    private readonly List<char> _typed = [];
    private bool _pointerTap;
    private float _scroll;

    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary pointer button is held from the next frame on.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Holds or releases a key from the next frame on.</summary>
    public void SetKeyHeld(Key key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>Makes the next frame see the key go down and up again (pressed and released in that frame).</summary>
    public void Press(Key key) => _taps.Add(key);

    /// <summary>Makes the next frame see a click at <paramref name="position"/> (pressed and released in that frame).</summary>
    public void Click(Vector2 position)
    {
        PointerPosition = position;
        _pointerTap = true;
    }

    /// <summary>Makes the next frame see these characters typed.</summary>
    public void Type(string text) => _typed.AddRange(text);

    public void Scroll(float delta) => _scroll += delta;

    internal void ApplyTo(InputState input)
    {
        input.BeginFrame();
        if (_pointerTap && !PointerHeld)
        {
            input.SetPointer(PointerPosition, held: true);
            input.SetPointer(PointerPosition, held: false);
        }
        else
        {
            input.SetPointer(PointerPosition, PointerHeld);
        }

        foreach (var key in _held)
        {
            input.SetKey(key, held: true);
        }

        foreach (var key in _allKeys)
        {
            if (key != Key.None && !_held.Contains(key) && input.IsKeyHeld(key))
            {
                input.SetKey(key, held: false);
            }
        }

        foreach (var key in _taps)
        {
            if (!_held.Contains(key))
            {
                input.SetKey(key, held: true);
                input.SetKey(key, held: false);
            }
        }

        foreach (var character in _typed)
        {
            input.AddTypedCharacter(character);
        }

        if (_scroll != 0f)
        {
            input.AddScroll(_scroll);
        }

        _taps.Clear();
        _typed.Clear();
        _pointerTap = false;
        _scroll = 0f;
    }
}
