using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The end screen's way on: a click asks, 0.025 s of real time later, for the Input load request,
/// which loads the next level after a win and the same level after a loss. It listens to the
/// <see cref="Button"/> on its object once created.
/// </summary>
public sealed class ContinueGameRequestButton : SceneComponent
{
    private const float RequestDelay = 0.025f;

    private Contexts _contexts = null!;

    [Injected]
    private TweenManager _tweens = null!;

    [Injected]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick() => _tweens.CallAfter(RequestDelay, () => _contexts.input.isLoadLevelRequest = true, ignoreTimeScale: true);
}
