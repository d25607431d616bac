namespace Vantrel.Common;

/// <summary>The view that shows one dialog description at a time.</summary>
public interface IModalWindow
{
    void Open(ModalWindowParams settings);

    void Close();
}
