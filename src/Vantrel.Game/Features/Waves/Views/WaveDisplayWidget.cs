using System.Globalization;
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The wave bar of the round's screen: the level's number in its text and one marker per wave of the
/// level, evenly spread from <see cref="minValue"/> over the bar (a single wave's marker at the start),
/// the current wave marked current and those before it completed. It rebuilds on every level change
/// and on each entry into Gameplay, and follows the round's wave. Its Meta listeners are registered
/// once; the wave listener lives on a Game entity, which every level load resets, so it is registered
/// again on each entry into Gameplay.
/// </summary>
public sealed class WaveDisplayWidget : SceneComponent, IAnyGameStateListener, IAnyCurrentLevelListener, IAnyWaveListener
{
    public Label? dungeonText;
    public string progressPointTemplate = "";
    public RectTransform? progressPointParent;
    public float minValue;
    public float maxValue;

    private readonly List<ProgressPointWidget> _progressPoints = [];
    private Contexts _contexts = null!;
    private string _format = "{0}";
    private MetaEntity? _metaListener;
    private GameEntity? _gameListener;

    [Injected]
    private IObjectPoolService _pool = null!;

    [Injected]
    private LevelService _levelService = null!;

    /// <summary>The markers, one per wave of the level, in order.</summary>
    public IReadOnlyList<ProgressPointWidget> ProgressPoints => _progressPoints;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _format = dungeonText?.Text ?? _format;
        _metaListener = ListenerEntity.Create(contexts.meta);
        _metaListener.AddAnyGameStateListener(this);
        _metaListener.AddAnyCurrentLevelListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        var meta = _contexts.meta;
        if (meta.hasCurrentLevel)
        {
            Rebuild(meta.currentLevel.levelConfig);
        }

        ListenerEntity.Drop(ref _gameListener);
        _gameListener = ListenerEntity.Create(_contexts.game);
        _gameListener.AddAnyWaveListener(this);
        if (_contexts.game.hasWave)
        {
            ShowWave(_contexts.game.wave.waveIndex);
        }
    }

    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig) => Rebuild(levelConfig);

    public void OnAnyWave(GameEntity entity, int waveIndex, int enemyIndex) => ShowWave(waveIndex);

    /// <summary>Marks wave <paramref name="waveIndex"/> (kept within the markers) current and those before it completed.</summary>
    public void ShowWave(int waveIndex)
    {
        foreach (var point in _progressPoints)
        {
            point.Unmark();
        }

        if (_progressPoints.Count == 0)
        {
            return;
        }

        var current = Math.Clamp(waveIndex, 0, _progressPoints.Count - 1);
        _progressPoints[current].MarkAsCurrent();
        for (var i = 0; i < current; i++)
        {
            _progressPoints[i].MarkAsCompleted();
        }
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _metaListener);
        ListenerEntity.Drop(ref _gameListener);
    }

    private void Rebuild(LevelConfig levelConfig)
    {
        if (dungeonText is not null)
        {
            dungeonText.Text = string.Format(CultureInfo.InvariantCulture, _format, _levelService.GetTotalCompletedLevels() + 1);
        }

        foreach (var point in _progressPoints)
        {
            _pool.Destroy(point.SceneObject);
        }

        _progressPoints.Clear();
        var count = levelConfig.waves.Count;
        for (var i = 0; i < count; i++)
        {
            _progressPoints.Add(PlaceMarker(i, count));
        }

        ShowWave(0);
    }

    private ProgressPointWidget PlaceMarker(int index, int count)
    {
        var marker = _pool.Create(progressPointTemplate);
        var widget = marker.GetComponent<ProgressPointWidget>()
            ?? throw new InvalidOperationException($"The marker template '{progressPointTemplate}' has no {nameof(ProgressPointWidget)}.");
        marker.Transform.SetParent(progressPointParent, keepWorldPlacement: true);
        var rect = marker.RectTransform
            ?? throw new InvalidOperationException($"The marker template '{progressPointTemplate}' is not a screen element.");

        // One marker stands at the start; more are spread evenly from the start to the end.
        var x = count > 1 ? index * (maxValue - minValue) / (count - 1) : 0f;
        rect.AnchoredPosition = new Vector2(x, 0f);
        rect.OffsetMin = rect.OffsetMin with { Y = 0f };
        rect.OffsetMax = rect.OffsetMax with { Y = 0f };
        rect.LocalScale = Vector3.One;
        return widget;
    }
}
