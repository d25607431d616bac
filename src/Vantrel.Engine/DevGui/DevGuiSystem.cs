using System.Numerics;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// Runs the developer tools' immediate-mode GUI in the frame loop of one runtime: at the
/// <see cref="FrameStage.BeforeRender"/> stage of every frame it reads the frame's input, opens a
/// GUI frame over the whole screen, calls its clients (<see cref="IDevGuiClient"/>) in order, each
/// a layer above the one before and each starting at the system's scale and style sheet (a tool
/// may set its own for what it draws), and closes the frame; the backend then paints it over everything
/// else with <see cref="Render"/>.
/// </summary>
/// <remarks>
/// Lifecycle: <see cref="Install"/> once per runtime (later calls return the same system);
/// <see cref="Uninstall"/> takes it out of the loop. Running at the end of the frame, the GUI shows
/// the state the frame ended with, and a click's effect is seen by the game from the next frame.
/// The UI and game input below it should leave the pointer alone where <see cref="IsOverGui"/>
/// holds, and the keyboard while <see cref="HasKeyboardFocus"/> holds.
/// </remarks>
public sealed class DevGuiSystem : IFrameStageHandler
{
    private static readonly ConditionalWeakTable<EngineRuntime, DevGuiSystem> _installed = new();

    private readonly EngineRuntime _runtime;
    private readonly List<(IDevGuiClient Client, int Order)> _clients = [];
    private readonly List<IDevGuiClient> _calling = [];
    private bool _clientsChanged;

    private DevGuiSystem(EngineRuntime runtime, GuiStyleSheet? styles)
    {
        _runtime = runtime;
        Gui = new ImmediateGui(styles);
    }

    public ImmediateGui Gui { get; }

    /// <summary>Whether the pointer was over the GUI in the last frame.</summary>
    public bool IsPointerOverGui => Gui.IsPointerOverGui;

    /// <summary>
    /// Whether the screen point <paramref name="screenPoint"/> (pixels, y up, as the engine's input
    /// reports the pointer) lies on the GUI as last drawn: where the UI below should not take the pointer.
    /// </summary>
    public bool IsOverGui(Vector2 screenPoint) => Gui.IsOverGui(new Vector2(screenPoint.X, _runtime.ScreenSize.Y - screenPoint.Y));

    /// <summary>Whether a text field of the GUI has the keyboard focus.</summary>
    public bool HasKeyboardFocus => Gui.HasKeyboardFocus;

    /// <summary>The clients in calling order.</summary>
    public IReadOnlyList<IDevGuiClient> Clients => _clients.Select(c => c.Client).ToArray();

    /// <summary>Adds the system to <paramref name="runtime"/>'s loop, or returns the one already there.</summary>
    public static DevGuiSystem Install(EngineRuntime runtime, GuiStyleSheet? styles = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_installed.TryGetValue(runtime, out var existing))
        {
            return existing;
        }

        var system = new DevGuiSystem(runtime, styles);
        _installed.Add(runtime, system);
        runtime.AddStageHandler(FrameStage.BeforeRender, system);
        return system;
    }

    /// <summary>The system installed in <paramref name="runtime"/>, or null: what a backend asks before painting it.</summary>
    public static DevGuiSystem? Find(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return _installed.TryGetValue(runtime, out var system) ? system : null;
    }

    /// <summary>Takes the system out of <paramref name="runtime"/>'s loop; returns whether one was there.</summary>
    public static bool Uninstall(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!_installed.TryGetValue(runtime, out var system))
        {
            return false;
        }

        runtime.RemoveStageHandler(FrameStage.BeforeRender, system);
        _installed.Remove(runtime);
        return true;
    }

    /// <summary>Adds a client; clients of a lower <paramref name="order"/> are called first (drawn under), equal orders in the order added.</summary>
    public void AddClient(IDevGuiClient client, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(client);
        RemoveClient(client);
        var index = _clients.FindLastIndex(c => c.Order <= order) + 1;
        _clients.Insert(index, (client, order));
        _clientsChanged = true;
    }

    public bool RemoveClient(IDevGuiClient client)
    {
        var index = _clients.FindIndex(c => ReferenceEquals(c.Client, client));
        if (index < 0)
        {
            return false;
        }

        _clients.RemoveAt(index);
        _clientsChanged = true;
        return true;
    }

    /// <inheritdoc/>
    public void RunStage(FrameStage stage)
    {
        if (stage != FrameStage.BeforeRender)
        {
            return;
        }

        var screen = _runtime.ScreenSize;
        Gui.Input.Capture(_runtime.Input, screen.Y, _runtime.Clock.RealtimeSinceStartup);
        RunGuiFrame(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Runs one GUI frame over a screen of <paramref name="screenPixels"/> with the input already in
    /// <see cref="ImmediateGui.Input"/>: every client in order, each in its own layer.
    /// </summary>
    public void RunGuiFrame(Vector2 screenPixels)
    {
        // A client may add or remove clients while it runs; the frame calls the list it began with.
        if (_clientsChanged)
        {
            _calling.Clear();
            foreach (var (client, _) in _clients)
            {
                _calling.Add(client);
            }

            _clientsChanged = false;
        }

        Gui.Begin(screenPixels);
        try
        {
            for (var i = 0; i < _calling.Count; i++)
            {
                Gui.Layer = i;
                CallClient(_calling[i]);
            }
        }
        finally
        {
            // Whatever happened, the frame is closed, so the next one can begin.
            Gui.CloseGroupsTo(0);
            Gui.Layer = 0;
            Gui.End();
        }
    }

    /// <summary>
    /// Paints the last GUI frame into <paramref name="list"/>, which the backend draws last over the
    /// window without clearing it. Changes no state.
    /// </summary>
    public void Render(Painter painter, DrawList list) => Gui.Render(painter, list);

    private void CallClient(IDevGuiClient client)
    {
        var open = Gui.OpenGroups;
        var scale = Gui.Scale;
        var styles = Gui.Styles;
        try
        {
            client.OnGui(Gui);
        }
        catch (Exception exception)
        {
            Log.Error($"The developer tool {client.GetType().Name} failed while drawing", exception, client);
        }

        if (Gui.OpenGroups != open)
        {
            Log.Error($"The developer tool {client.GetType().Name} left {Gui.OpenGroups - open} GUI group(s) open; they were closed.", client);
            Gui.CloseGroupsTo(open);
        }

        // A tool's own scale and skin end with it, so the next tool draws at the system's.
        Gui.Scale = scale;
        Gui.Styles = styles;
    }
}
