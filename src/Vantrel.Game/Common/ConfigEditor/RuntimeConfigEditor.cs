using Vantrel.Common.ConfigEditor;
using Vantrel.Engine;
using Vantrel.Engine.DevGui;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// An in-game editor of the configuration assets for the game's developers, opened by the console
/// command "ShowConfigEditor": a row of the assets, then the fields of the one chosen, each drawn by
/// the first <see cref="ITypeDrawer"/> that supports its type; nested objects open under a
/// breadcrumb trail. Edits change the live, shared assets at once.
/// </summary>
/// <remarks>
/// While shown, the game's time scale is 0 and the editor draws in every frame of the developer
/// GUI; its Close button hides it and gives back the time scale that was in force when it opened.
/// </remarks>
public sealed partial class RuntimeConfigEditor : SceneComponent, IDevGuiClient
{
    /// <summary>The name of the skin the editor loads when none is set.</summary>
    public const string SkinName = "RuntimeConfigEditorSkin";

    /// <summary>The screen size, in pixels on each axis, that one GUI unit per pixel is made for.</summary>
    private const float ReferenceScreenSize = 500f;

    // Drawn under the developer console, which stays on top.
    private const int GuiOrder = 100;

    public int fontSize = 20;

    private readonly Stack<Selection> _path = new();

    [Injected]
    private List<object> _configFies = null!;

    [Injected]
    private List<ITypeDrawer> _drawers = null!;

    [Injected]
    private DeveloperConsole _console = null!;

    private bool _isDisplaying;
    private GuiStyleSheet? _skin;
    private Tooltip? _tip;
    private float _timeScaleBeforeShow = 1f;
    private ImmediateGui? _gui;
    private readonly GuiScrollState _scroll = new();

    public bool IsDisplaying => _isDisplaying;

    /// <summary>The assets the editor offers, in order.</summary>
    public IReadOnlyList<object> ConfigFiles => _configFies;

    /// <summary>The breadcrumb trail, newest first (the top is the object being edited).</summary>
    public IReadOnlyCollection<Selection> Path => _path;

    /// <summary>The tooltip shown, if any.</summary>
    public Tooltip? Tip => _tip;

    /// <summary>The GUI of the frame being drawn; drawers draw through it.</summary>
    public ImmediateGui Gui => _gui ?? throw new InvalidOperationException("The configuration editor draws only inside a GUI frame.");

    /// <summary>The GUI's uniform scale: the larger of the screen's width and height over 500 pixels.</summary>
    public float ScaleFactor => MathF.Max(Runtime?.ScreenSize.X ?? ReferenceScreenSize, Runtime?.ScreenSize.Y ?? ReferenceScreenSize) / ReferenceScreenSize;

    /// <summary>Shows the editor and stops the game's time.</summary>
    public void Show()
    {
        if (!_isDisplaying)
        {
            _timeScaleBeforeShow = Clock.TimeScale;
        }

        _isDisplaying = true;
        Clock.TimeScale = 0f;
        DevGuiSystem.Install(Runtime!).AddClient(this, GuiOrder);
    }

    /// <summary>Hides the editor and gives back the time scale it found when it opened.</summary>
    public void Hide()
    {
        if (!_isDisplaying)
        {
            return;
        }

        _isDisplaying = false;
        Clock.TimeScale = _timeScaleBeforeShow;
        DevGuiSystem.Find(Runtime!)?.RemoveClient(this);
    }

    [ConsoleCommand("opens the editor of the configuration assets (the game's time stops while it is shown)")]
    public void ShowConfigEditor() => Show();

    /// <summary>Pushes <paramref name="obj"/> on the trail under <paramref name="name"/>: its fields are shown from now on.</summary>
    public void Select(object obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(name);
        _path.Push(new Selection(name, obj));
        _scroll.Offset = 0f;
    }

    /// <summary>Whether <paramref name="obj"/> is the object being edited.</summary>
    public bool IsSelected(object obj) => _path.Count > 0 && ReferenceEquals(_path.Peek().value, obj);

    /// <summary>Shows <paramref name="tip"/> from now on.</summary>
    public void AddTip(Tooltip tip) => _tip = tip ?? throw new ArgumentNullException(nameof(tip));

    void IDevGuiClient.OnGui(ImmediateGui gui)
    {
        if (!_isDisplaying)
        {
            return;
        }

        _gui = gui;
        try
        {
            SetStyle();
            DrawContents();
            DrawTip();
        }
        finally
        {
            _gui = null;
        }
    }

    /// <summary>The name an asset is offered under: its own name field when it has one, else its class's name.</summary>
    public static string NameOf(object config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.GetType().GetField("name")?.GetValue(config) is string { Length: > 0 } name ? name : config.GetType().Name;
    }

    protected override void OnCreate() => _console.Register(this);

    protected override void OnDestroy()
    {
        _console.Unregister(this);
        Hide();
    }

    private void SetStyle()
    {
        _skin ??= LoadSkin();
        Gui.Styles = _skin;
        Gui.Scale = ScaleFactor;
    }

    // No skin asset ships: the GUI's own table serves, which holds the "group", "help" and "tooltip" styles.
    private static GuiStyleSheet LoadSkin() => GuiStyleSheet.CreateDefault();

    private void DrawTip()
    {
        if (_tip is null)
        {
            return;
        }

        if (_tip.IsActive(Clock.RealtimeSinceStartup))
        {
            _tip.Draw(Gui);
        }
        else
        {
            _tip = null;
        }
    }
}
