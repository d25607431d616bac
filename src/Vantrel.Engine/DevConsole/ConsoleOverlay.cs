using Vantrel.Engine.DevGui;

namespace Vantrel.Engine;

/// <summary>
/// The developer console drawn over everything: a panel across the top of the screen with the
/// console's output and a command line. The backquote key opens and closes it; while it is open the
/// command line has the keyboard: Enter runs the line, Up and Down step through the history, Tab
/// completes the word being typed (listing the candidates when there are several), Page Up and
/// Page Down (or the wheel over the panel) scroll the output.
/// </summary>
/// <remarks>
/// Lifecycle: made over a <see cref="DeveloperConsole"/>, it follows the console's output from then
/// on (the lines already written included) and adds a Clear command; <see cref="Dispose"/> stops
/// both. <see cref="Attach"/> adds it as the topmost client of a runtime's GUI. It is a tool for
/// developers: builds for players leave it out.
/// </remarks>
public sealed class ConsoleOverlay : IDevGuiClient, IDisposable
{
    /// <summary>The key of the command line's text field.</summary>
    public const string InputKey = "console.input";

    private readonly DeveloperConsole _console;
    private readonly List<ConsoleOutputLine> _rows = [];
    private readonly ClearCommand _clear;
    private string? _candidates;
    private int _scroll;
    private float _heightFraction = 0.45f;

    /// <param name="console">The console whose commands the line runs.</param>
    /// <param name="maxRows">The most output rows kept for showing (a line of several rows counts each).</param>
    public ConsoleOverlay(DeveloperConsole console, int maxRows = 500)
    {
        ArgumentNullException.ThrowIfNull(console);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxRows);
        _console = console;
        MaxRows = maxRows;
        foreach (var line in console.Output.Lines)
        {
            AddRows(line);
        }

        console.Output.LineWritten += AddRows;
        _clear = new ClearCommand(this);
        console.Register(_clear);
    }

    public int MaxRows { get; }

    /// <summary>Whether the panel is shown (and the command line has the keyboard).</summary>
    public bool IsOpen { get; set; }

    /// <summary>The command line's edit buffer.</summary>
    public GuiTextEditor Line { get; } = new();

    /// <summary>The output as shown: one row per line of text, oldest first.</summary>
    public IReadOnlyList<ConsoleOutputLine> Rows => _rows;

    /// <summary>The completions offered by the last Tab, or null.</summary>
    public string? Candidates => _candidates;

    /// <summary>The run of the last line entered, or null before the first.</summary>
    public Task<bool>? LastRun { get; private set; }

    /// <summary>The share of the screen's height the panel takes, from 0.1 to 1.</summary>
    public float HeightFraction
    {
        get => _heightFraction;
        set => _heightFraction = Math.Clamp(value, 0.1f, 1f);
    }

    /// <summary>Makes an overlay over <paramref name="runtime"/>'s console and adds it above every other client of its GUI.</summary>
    public static ConsoleOverlay Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var overlay = new ConsoleOverlay(runtime.Application.Console);
        DevGuiSystem.Install(runtime).AddClient(overlay, int.MaxValue);
        return overlay;
    }

    /// <inheritdoc/>
    public void OnGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var input = gui.Input;
        if (input.ConsumeKey(Key.Grave))
        {
            // The key also types its character; that one is not part of the command.
            input.ConsumeTyped('`');
            IsOpen = !IsOpen;
        }

        if (!IsOpen)
        {
            return;
        }

        var styles = gui.Styles;
        var panelStyle = styles[GuiStyleSheet.ConsolePanel];
        var lineStyle = styles[GuiStyleSheet.ConsoleLine];
        var inputStyle = styles[GuiStyleSheet.ConsoleInput];
        var view = gui.ViewSize;
        var panel = new Rect(0f, 0f, view.X, view.Y * _heightFraction);
        var width = MathF.Max(0f, panel.Width - panelStyle.Padding.Horizontal);
        var rowHeight = lineStyle.FontSize + lineStyle.Padding.Vertical + panelStyle.Spacing;
        var inputHeight = inputStyle.FontSize + inputStyle.Padding.Vertical;
        var free = panel.Height - panelStyle.Padding.Vertical - inputHeight - (_candidates is null ? 0f : rowHeight);
        var visible = Math.Max(1, (int)(free / rowHeight));

        HandleKeys(gui, visible, panel);
        var end = _rows.Count - _scroll;
        var start = Math.Max(0, end - visible);

        gui.BeginArea(panel, GuiStyleSheet.ConsolePanel);

        // Rows sit at the bottom of the output area, just over the command line, as a terminal's do.
        gui.Space(MathF.Max(0f, (visible - (end - start)) * rowHeight));
        for (var i = start; i < end; i++)
        {
            gui.Label(_rows[i].Text, RowStyle(_rows[i].Kind), width);
        }

        if (_candidates is not null)
        {
            gui.Label(_candidates, GuiStyleSheet.ConsoleHint, width);
        }

        gui.Focus(InputKey);
        var version = Line.Version;
        gui.TextField(Line, GuiStyleSheet.ConsoleInput, width, InputKey);
        if (Line.Version != version)
        {
            _candidates = null;
        }

        gui.EndArea();
    }

    /// <summary>Runs the command line's text and empties the line; does nothing for a blank line.</summary>
    public void Submit()
    {
        var line = Line.Text;
        Line.Clear();
        _candidates = null;
        _scroll = 0;
        if (!string.IsNullOrWhiteSpace(line))
        {
            LastRun = _console.ExecuteAsync(line);
        }
    }

    public void Dispose()
    {
        _console.Output.LineWritten -= AddRows;
        _console.Unregister(_clear);
    }

    private void HandleKeys(ImmediateGui gui, int visible, Rect panel)
    {
        var input = gui.Input;
        if (input.ConsumeKey(Key.Enter))
        {
            Submit();
        }

        if (input.ConsumeKey(Key.Tab))
        {
            var completion = _console.Complete(Line.Text);
            Line.SetText(completion.Line);
            _candidates = completion.Candidates.Count > 1 ? string.Join("  ", completion.Candidates) : null;
        }

        // Up and down may repeat within a frame; each step moves once through the history.
        var keys = input.PressedKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key == Key.Up && _console.History.Previous() is { } previous)
            {
                Line.SetText(previous);
            }
            else if (key == Key.Down)
            {
                Line.SetText(_console.History.Next());
            }
        }

        input.ConsumeKey(Key.Up);
        input.ConsumeKey(Key.Down);
        var page = Math.Max(1, visible - 1);
        var scroll = _scroll;
        if (input.ConsumeKey(Key.PageUp))
        {
            scroll += page;
        }

        if (input.ConsumeKey(Key.PageDown))
        {
            scroll -= page;
        }

        if (input.Scroll != 0f && panel.Contains(gui.Pointer))
        {
            scroll += (int)MathF.Round(input.Scroll * 3f);
        }

        _scroll = Math.Clamp(scroll, 0, Math.Max(0, _rows.Count - visible));
    }

    private static string RowStyle(ConsoleLineKind kind) => kind switch
    {
        ConsoleLineKind.Input => GuiStyleSheet.ConsoleEcho,
        ConsoleLineKind.Error => GuiStyleSheet.ConsoleError,
        _ => GuiStyleSheet.ConsoleLine,
    };

    private void AddRows(ConsoleOutputLine line)
    {
        var text = line.Kind == ConsoleLineKind.Input ? "> " + line.Text : line.Text;
        var added = 0;
        foreach (var row in text.Split('\n'))
        {
            _rows.Add(line with { Text = row.TrimEnd('\r') });
            added++;
        }

        if (_rows.Count > MaxRows)
        {
            _rows.RemoveRange(0, _rows.Count - MaxRows);
        }

        // A reader scrolled back keeps seeing the same rows while new ones arrive.
        if (_scroll > 0)
        {
            _scroll = Math.Min(_scroll + added, Math.Max(0, _rows.Count - 1));
        }
    }

    private sealed class ClearCommand(ConsoleOverlay overlay)
    {
        [ConsoleCommand("empties the console's output")]
        private void Clear()
        {
            overlay._console.Output.Clear();
            overlay._rows.Clear();
            overlay._scroll = 0;
        }
    }
}
