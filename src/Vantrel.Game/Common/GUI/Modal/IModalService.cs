namespace Vantrel.Common;

/// <summary>The stack of modal dialogs: showing pushes a dialog over the one shown, closing shows the one below again.</summary>
public interface IModalService
{
    void ShowModal(ModalWindowParams modalWindowParams);

    void ShowModal(string header, string content);

    void CloseAllModals();

    void CloseLastModal();
}
