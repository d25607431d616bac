using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Skips the offer: hides the item choice screen, moves the combat clock on and counts the skip in <see cref="ItemSkipCount"/>.</summary>
public sealed class SkipChoiceButton : SceneComponent
{
    public Button? button;

    /// <summary>The screen the button belongs to, which a click hides.</summary>
    public ItemChoiceScreenView? screen;

    private Contexts _contexts = null!;

    [Injected]
    public void Init(Contexts contexts) => _contexts = contexts;

    public void Click()
    {
        HideWindow();
        CombatClockComponent.ProgressClock(_contexts);
        var game = _contexts.game;
        game.ReplaceItemSkipCount(game.hasItemSkipCount ? game.itemSkipCount.value + 1 : 1);
    }

    public void HideWindow() => screen?.Hide();

    protected override void OnCreate() => button?.OnClick.AddListener(Click);
}
