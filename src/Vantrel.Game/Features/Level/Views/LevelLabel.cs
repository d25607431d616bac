using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Shows the current level's number on the label of its object, from the first change of the current
/// level on (it writes nothing before): the level's number within its zone, or the levels completed
/// over the whole game, plus <see cref="offset"/> (1 to count from one).
/// </summary>
public sealed class LevelLabel : SceneComponent, IAnyCurrentLevelListener
{
    public Mode mode;
    public int offset;

    private Label? _label;
    private LevelService _levelService = null!;
    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    /// <summary>Which number the label shows.</summary>
    public enum Mode
    {
        /// <summary>The levels completed before the current one, over every zone and loop.</summary>
        Absolute = 0,

        /// <summary>The current level's number within its zone.</summary>
        WithinZone = 1,
    }

    [Injected]
    public void Init(Contexts contexts, LevelService levelService)
    {
        _contexts = contexts;
        _levelService = levelService;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyCurrentLevelListener(this);
        _label = GetComponent<Label>();
    }

    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig)
    {
        if (_label is null)
        {
            return;
        }

        var value = mode == Mode.WithinZone ? number : _levelService.GetTotalCompletedLevels();
        _label.Text = (value + offset).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
