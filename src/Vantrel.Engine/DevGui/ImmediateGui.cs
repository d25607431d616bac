using System.Numerics;
using System.Runtime.InteropServices;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// An immediate-mode GUI for developer tools: each frame the tool calls the controls it wants
/// shown (buttons, labels, text fields, toggles, in horizontal and vertical groups), and each call
/// both lays the control out and answers the frame's input for it (a button returns true when it
/// was clicked). Nothing is kept between frames but the pointer's held control, the keyboard focus
/// with its edit buffer, and the cached text layouts.
/// </summary>
/// <remarks>
/// <para>
/// A frame is <see cref="Begin"/>, the controls, <see cref="End"/>; then <see cref="Render"/> paints
/// what the frame recorded (<see cref="DrawItems"/>), on top of everything, as often as wanted.
/// Layout, hit-testing and focus need no renderer, so tools are tested headless by filling
/// <see cref="Input"/> and reading the items.
/// </para>
/// <para>
/// Coordinates are GUI units, y down from the screen's top-left corner; <see cref="Scale"/> pixels
/// make one unit, so the whole GUI grows or shrinks uniformly. Children of a group flow from its
/// top-left corner, each sized to its content unless a width is given, and a group grows to hold
/// them, so every control's place is known when it is called.
/// </para>
/// <para>
/// Controls are told apart by the order of their calls within a <see cref="Layer"/>, or by a key
/// given to the call; a tool whose layout changes while a field has focus should give its fields
/// keys. A press anywhere outside the focused field, or a frame without it, ends the focus. The
/// controls and backgrounds of a layer hide the controls of lower layers beneath them from the
/// pointer (as seen in the previous frame), so an overlay drawn later covers a tool below it.
/// Main thread only.
/// </para>
/// </remarks>
public sealed partial class ImmediateGui
{
    private readonly List<GuiDrawItem> _items = [];
    private readonly List<GuiGroup> _groups = [];
    private readonly List<(Rect Rect, int Layer)> _blockers = [];
    private readonly List<(Rect Rect, int Layer)> _lastBlockers = [];
    private readonly GuiTextEditor _fieldEditor;
    private readonly GuiTextCache _texts;
    private GuiStyleSheet _styles;
    private float _scale = 1f;
    private int _layer;
    private int _sequence;
    private int _activeId;
    private int _focusId;
    private bool _focusSeen;
    private bool _pressOnFocus;
    private string? _focusRequest;
    private bool _pointerOverGui;
    private bool _pointerOverGuiNext;
    private string? _tooltip;
    private int _lastControlId;
    private bool _lastControlHovered;

    /// <param name="styles">The style table; <see cref="GuiStyleSheet.CreateDefault"/> when null.</param>
    /// <param name="font">The typeface; <see cref="FontLibrary.Default"/> when null.</param>
    /// <param name="maxFieldLength">The most characters a text field holds.</param>
    public ImmediateGui(GuiStyleSheet? styles = null, FontFamily? font = null, int maxFieldLength = 1024)
    {
        _styles = styles ?? GuiStyleSheet.CreateDefault();
        Font = font ?? FontLibrary.Default;
        _texts = new GuiTextCache(Font);
        _fieldEditor = new GuiTextEditor(maxFieldLength);
    }

    /// <summary>The named styles controls are drawn in; may be replaced between frames.</summary>
    public GuiStyleSheet Styles
    {
        get => _styles;
        set => _styles = value ?? throw new ArgumentNullException(nameof(value));
    }

    public FontFamily Font { get; }

    /// <summary>
    /// Pixels per GUI unit, the same on both axes. It may change during a frame outside any group
    /// (each tool can draw at its own scale) and holds for the controls called after it; it stays
    /// set across frames.
    /// </summary>
    /// <exception cref="InvalidOperationException">Set while a group or area is open.</exception>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The GUI scale is a positive number.");
            }

            if (_groups.Count > 1)
            {
                throw new InvalidOperationException("The GUI scale cannot change inside a group or area.");
            }

            _scale = value;
        }
    }

    /// <summary>The frame's input, filled before <see cref="Begin"/> (by <see cref="GuiInput.Capture"/> or by hand).</summary>
    public GuiInput Input { get; } = new();

    /// <summary>The screen's size in GUI units at the current <see cref="Scale"/>.</summary>
    public Vector2 ViewSize => ScreenSize / _scale;

    /// <summary>The pointer in GUI units at the current <see cref="Scale"/>, y down.</summary>
    public Vector2 Pointer => Input.Pointer / _scale;

    /// <summary>The screen's size in pixels for the current frame.</summary>
    public Vector2 ScreenSize { get; private set; }

    public bool IsInFrame { get; private set; }

    /// <summary>
    /// The occlusion layer of the controls called from now on (0 at <see cref="Begin"/>): the
    /// backgrounds of a higher layer hide lower layers' controls from the pointer.
    /// </summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _layer = value;
        }
    }

    /// <summary>The items recorded by the last frame, in drawing order.</summary>
    public ReadOnlySpan<GuiDrawItem> DrawItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>Whether the pointer was over a control or a background of the GUI in the last frame: other input handling should leave it alone.</summary>
    public bool IsPointerOverGui => _pointerOverGui;

    /// <summary>
    /// Whether the screen pixel <paramref name="pixels"/> (y down) lies on a control or a background
    /// of the last finished frame: what input handled before the GUI's next frame (the UI's pointer
    /// events) asks, so a press on the GUI does not also reach what lies under it.
    /// </summary>
    public bool IsOverGui(Vector2 pixels)
    {
        foreach (var (rect, _) in IsInFrame ? _lastBlockers : _blockers)
        {
            if (rect.Contains(pixels))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a text field has the keyboard focus: typed keys belong to it.</summary>
    public bool HasKeyboardFocus => _focusId != 0;

    /// <summary>Where the control called last was placed, in GUI units (for a tool that puts something beside it).</summary>
    public Rect LastRect { get; private set; }

    /// <summary>The text of the hover tooltip shown this frame, or null.</summary>
    public string? HoverTooltip => _tooltip;

    /// <summary>Starts a frame for a screen of <paramref name="screenPixels"/>, reading <see cref="Input"/>.</summary>
    /// <exception cref="InvalidOperationException">A frame is already open.</exception>
    public void Begin(Vector2 screenPixels)
    {
        if (IsInFrame)
        {
            throw new InvalidOperationException("The GUI frame is already open; call End first.");
        }

        IsInFrame = true;
        ScreenSize = Vector2.Max(screenPixels, Vector2.Zero);
        _items.Clear();
        _groups.Clear();
        _lastBlockers.Clear();
        _lastBlockers.AddRange(_blockers);
        _blockers.Clear();
        _layer = 0;
        _sequence = 0;
        _focusSeen = false;
        _pressOnFocus = false;
        _pointerOverGuiNext = false;
        _tooltip = null;
        _lastControlId = 0;
        _groups.Add(new GuiGroup { Horizontal = false, BackgroundIndex = -1, Spacing = DefaultSpacing });
    }

    /// <summary>Ends the frame: settles the pointer's held control and the focus, and adds the hover tooltip on top.</summary>
    /// <exception cref="InvalidOperationException">No frame is open, or a group is still open.</exception>
    public void End()
    {
        RequireFrame();
        if (_groups.Count != 1)
        {
            throw new InvalidOperationException($"{_groups.Count - 1} GUI group(s) were begun and not ended.");
        }

        if (Input.PointerReleased || !Input.PointerHeld)
        {
            _activeId = 0;
        }

        // The focus ends with a press elsewhere or a frame in which its field was not shown.
        if (_focusId != 0 && (!_focusSeen || (Input.PointerPressed && !_pressOnFocus)))
        {
            _focusId = 0;
        }

        _focusRequest = null;
        if (_tooltip is not null)
        {
            AddHoverTooltip(_tooltip);
        }

        _pointerOverGui = _pointerOverGuiNext;
        _texts.EndFrame();
        IsInFrame = false;
    }

    /// <summary>Gives the keyboard focus to the text field called with <paramref name="key"/> later in this frame (the request ends with the frame).</summary>
    public void Focus(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _focusRequest = key;
    }

    /// <summary>Takes the keyboard focus from any field.</summary>
    public void ClearFocus() => _focusId = 0;

    /// <summary>Whether the text field called with <paramref name="key"/> in the current <see cref="Layer"/> has the focus.</summary>
    public bool HasFocus(string key) => _focusId != 0 && _focusId == KeyedId(key);

    /// <summary>The style named <paramref name="name"/>, or the default <paramref name="fallback"/> style when null.</summary>
    private GuiStyle StyleOf(string? name, string fallback) => _styles[name ?? fallback];

    private int NextId(string? key)
    {
        _sequence++;
        return key is null ? HashCode.Combine(_layer, _sequence, 0x5eed) | 1 : KeyedId(key);
    }

    private int KeyedId(string key) => HashCode.Combine(_layer, StringComparer.Ordinal.GetHashCode(key)) | 1;

    /// <summary>
    /// Whether the pointer is over the control at <paramref name="rect"/> and nothing of a higher
    /// layer covers it; the rect joins the areas that cover lower layers.
    /// </summary>
    private bool IsPointerOver(Rect rect)
    {
        // Inside a scroll view only the part in view counts.
        rect = ClipToCurrent(rect);
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return false;
        }

        AddBlocker(rect);
        if (!rect.Contains(Pointer))
        {
            return false;
        }

        // Blockers are kept in pixels, so layers drawn at other scales compare alike.
        var pixels = Input.Pointer;
        foreach (var (blocker, layer) in _lastBlockers)
        {
            if (layer > _layer && blocker.Contains(pixels))
            {
                return false;
            }
        }

        _pointerOverGuiNext = true;
        return true;
    }

    private void AddBlocker(Rect rect)
    {
        rect = ClipToCurrent(rect);
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return;
        }

        var pixels = new Rect(rect.X * _scale, rect.Y * _scale, rect.Width * _scale, rect.Height * _scale);
        _blockers.Add((pixels, _layer));
        if (pixels.Contains(Input.Pointer))
        {
            _pointerOverGuiNext = true;
        }
    }

    private void RequireFrame()
    {
        if (!IsInFrame)
        {
            throw new InvalidOperationException("No GUI frame is open; call Begin first.");
        }
    }
}
