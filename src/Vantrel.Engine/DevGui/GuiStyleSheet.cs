/*
 * Keeps GuiStyle records in one private dictionary, which the immediate-mode GUI reads by name
 * while it lays out and draws. The indexer throws for an unknown name, while TryGet reports it, so
 * a style that a caller reads through the indexer must be stored before that call. CreateDefault
 * builds a few base styles, derives variants from them and stores them all through the setter. A
 * replaced entry shows from the next lookup on; a group already open keeps the record it began
 * with.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// A table of named styles (names are compared exactly). Controls look up their default style by
/// the names below, and callers name others ("group", "help", "tooltip") where they want them.
/// <see cref="CreateDefault"/> holds every name the GUI and the console use; a tool's own skin is
/// a copy of it with some styles replaced.
/// </summary>
public sealed class GuiStyleSheet
{
    public const string Box = "box";
    public const string Button = "button";
    public const string Label = "label";
    public const string TextField = "textfield";
    public const string Toggle = "toggle";
    public const string Group = "group";
    public const string Help = "help";
    public const string Tooltip = "tooltip";
    public const string ScrollBar = "scrollbar";
    public const string ConsolePanel = "console";
    public const string ConsoleInput = "console.input";
    public const string ConsoleLine = "console.line";
    public const string ConsoleEcho = "console.echo";
    public const string ConsoleError = "console.error";
    public const string ConsoleHint = "console.hint";

    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Label" does not find "label".
    /// </summary>
    private readonly Dictionary<string, GuiStyle> _styles = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view of the dictionary's keys, not a snapshot: adding a style while enumerating it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyCollection<string> Names => _styles.Keys;

    /// <summary>The style named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">The sheet has no such style.</exception>
    public GuiStyle this[string name]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(name);
            return _styles.TryGetValue(name, out var style)
                ? style
                : throw new KeyNotFoundException($"The GUI style sheet has no style named \"{name}\".");
        }

        set
        {
            ArgumentNullException.ThrowIfNull(name);
            ArgumentNullException.ThrowIfNull(value);
            // Adds or replaces one entry only. Styles derived by a with expression are separate
            // records, so replacing "button" leaves "toggle" and "help" as they were.
            _styles[name] = value;
        }
    }

    public bool TryGet(string name, out GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(name);
        // On a miss the style is null despite its non-nullable type, so check the result first.
        // EndScrollView relies on this to draw no bar when the sheet lacks "scrollbar".
        return _styles.TryGetValue(name, out style!);
    }

    /// <summary>A sheet with the same styles, to change without touching this one.</summary>
    public GuiStyleSheet Copy()
    {
        var copy = new GuiStyleSheet();
        foreach (var (name, style) in _styles)
        {
            // Both sheets share the same records, which is enough because styles are immutable and
            // a change replaces the entry in one table.
            copy._styles[name] = style;
        }

        return copy;
    }

    /// <summary>The built-in look: light text on dark violet panels, an orange command line, red errors.</summary>
    public static GuiStyleSheet CreateDefault()
    {
        var panel = Color.FromHex("#2A1F4A").WithAlpha(0.92f);
        var control = Color.FromHex("#4B3C7D");
        var hover = Color.FromHex("#6A58A8");
        var pressed = Color.FromHex("#33295A");
        var muted = Color.FromHex("#B8B0D9");
        var focus = Color.FromHex("#FFB020");

        var button = new GuiStyle
        {
            Background = control,
            HoverBackground = hover,
            ActiveBackground = pressed,
            DisabledBackground = Color.FromHex("#6B6480").WithAlpha(0.6f),
            DisabledTextColor = muted.WithAlpha(0.7f),
            CornerRadius = 3f,
            Alignment = TextAlignment.MiddleCenter,
            Padding = new GuiSpacing(8f, 8f, 4f, 4f),
        };
        // Hover repeats the normal background, so only the active state changes the fill.
        var field = new GuiStyle
        {
            Background = pressed,
            HoverBackground = pressed,
            ActiveBackground = Color.FromHex("#1B1530"),
            TextColor = Color.White,
            DisabledBackground = pressed.WithAlpha(0.5f),
            BorderColor = hover,
            BorderWidth = 1f,
            CornerRadius = 2f,
            Padding = new GuiSpacing(6f, 6f, 4f, 4f),
            MinWidth = 40f,
        };
        // With zero padding, a line is only as tall as its text.
        var line = new GuiStyle { Padding = new GuiSpacing(0f), FontSize = 13f, TextColor = Color.White };

        var sheet = new GuiStyleSheet();
        sheet[Box] = new GuiStyle { Background = panel, CornerRadius = 4f, Padding = new GuiSpacing(6f) };
        sheet[Button] = button;
        sheet[Label] = new GuiStyle { Padding = new GuiSpacing(2f, 2f, 4f, 4f) };
        sheet[TextField] = field;
        // Left alignment starts the caption beside the check box. A caption 40 units wide gives 14
        // (box) + 6 (gap) + 40 + 12 (padding) = 72.
        sheet[Toggle] = button with { Alignment = TextAlignment.MiddleLeft, Padding = new GuiSpacing(4f, 8f, 4f, 4f) };
        sheet[Group] = new GuiStyle { Background = panel, BorderColor = hover, BorderWidth = 1f, CornerRadius = 4f, Padding = new GuiSpacing(6f) };
        // The fixed width includes the padding, leaving 24 - 4 = 20 units for the text.
        sheet[Help] = button with { FixedWidth = 24f, Padding = new GuiSpacing(2f, 2f, 4f, 4f), Bold = true };
        // AddHoverTooltip wraps at 300 units at most, so with this padding a tooltip is at most
        // 312 wide.
        sheet[Tooltip] = new GuiStyle
        {
            Background = Color.FromHex("#1B1530").WithAlpha(0.96f),
            BorderColor = muted,
            BorderWidth = 1f,
            CornerRadius = 3f,
            Alignment = TextAlignment.UpperLeft,
            Padding = new GuiSpacing(6f),
            TextColor = Color.White,
            WordWrap = true,
        };
        // FixedWidth is the bar's thickness; EndScrollView computes its length.
        sheet[ScrollBar] = new GuiStyle { Background = muted.WithAlpha(0.6f), CornerRadius = 2f, FixedWidth = 4f };
        sheet[ConsolePanel] = new GuiStyle { Background = Color.FromHex("#1B1530").WithAlpha(0.9f), Padding = new GuiSpacing(8f), Spacing = 2f };
        sheet[ConsoleInput] = field with { BorderColor = focus };
        sheet[ConsoleLine] = line;
        sheet[ConsoleEcho] = line with { TextColor = muted };
        sheet[ConsoleError] = line with { TextColor = Color.FromHex("#FF5A5F") };
        sheet[ConsoleHint] = line with { TextColor = Color.FromHex("#FFD35C") };
        return sheet;
    }
}
