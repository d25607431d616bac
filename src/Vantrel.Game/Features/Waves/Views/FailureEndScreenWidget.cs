using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The texts of the loss screen, set on entering GameOver: the level's number within its zone as the
/// chapter, the waves completed before the current one out of the level's waves, and the bar filled
/// to that share.
/// </summary>
public sealed class FailureEndScreenWidget : SceneComponent, IAnyGameStateListener
{
    public const string ChapterFormat = "CHAPTER {0}";
    public const string WaveCounterFormat = "{0}/{1}";

    public Image? progressBar;
    public Label? waveCounter;
    public Label? chapterText;

    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        var meta = _contexts.meta;
        if (current != GameState.GameOver || !meta.hasCurrentLevel)
        {
            return;
        }

        var level = meta.currentLevel;
        var waves = level.levelConfig.waves.Count;
        var waveIndex = _contexts.game.hasWave ? _contexts.game.wave.waveIndex : 0;
        if (chapterText is not null)
        {
            chapterText.Text = string.Format(CultureInfo.InvariantCulture, ChapterFormat, level.number + 1);
        }

        if (waveCounter is not null)
        {
            waveCounter.Text = string.Format(CultureInfo.InvariantCulture, WaveCounterFormat, waveIndex, waves);
        }

        if (progressBar is not null)
        {
            progressBar.FillAmount = waves > 0 ? (float)waveIndex / waves : 0f;
        }
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
