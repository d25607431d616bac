using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Shows the <see cref="Window"/> on its object exactly while the round's result is
/// <see cref="result"/>: it opens on that result and closes on any other, None included.
/// </summary>
public sealed class GameResultWindow : SceneComponent, IAnyGameResultListener
{
    public GameResult result;

    private Window _window = null!;
    private MetaEntity? _listener;

    [Injected]
    private Contexts _contexts = null!;

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (value == result)
        {
            _window.Open();
        }
        else
        {
            _window.Close();
        }
    }

    protected override void OnStart()
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The {nameof(GameResultWindow)} on '{Name}' needs a Window on its object.");
        _listener = ListenerEntity.Create(_contexts.meta);
        _listener.AddAnyGameResultListener(this);
        if (_contexts.meta.hasGameResult && _contexts.meta.gameResult.value != result)
        {
            _window.Close();
        }
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
