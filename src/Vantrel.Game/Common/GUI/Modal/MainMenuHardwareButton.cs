using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The main menu's back key: it shows the quit dialog, "QUIT?" with "NO" (the back button, which
/// just closes it) and "YES" (which quits the application), without close button or pause. The
/// texts come from the localization, in English where the current language has none.
/// </summary>
public sealed class MainMenuHardwareButton : HardwareButton
{
    public const string QuitHeader = "QUIT?";
    public const string QuitContent = "DO YOU WANT TO QUIT GAME?";

    [Injected]
    private ModalService _modalService = null!;

    [Injected]
    private LocalizationService _localization = null!;

    [Injected]
    private ApplicationEvents _applicationEvents = null!;

    protected override void Clicked()
    {
        var quitDialog = new ModalWindowParams
        {
            Header = Localized(CommonLocalizationKeys.confirmExitHeader, QuitHeader),
            ContentBottom = Localized(CommonLocalizationKeys.confirmExitContent, QuitContent),
            Buttons =
            [
                new ButtonSetUp(Localized(CommonLocalizationKeys.no, "NO"), IsBackButton: true),
                new ButtonSetUp(Localized(CommonLocalizationKeys.yes, "YES"), _applicationEvents.RequestQuit),
            ],
        };
        _modalService.ShowModal(quitDialog);
    }

    private string Localized(string code, string english)
    {
        var text = _localization.GetLocalizedText(code, english);
        return text.Length > 0 ? text : english;
    }
}
