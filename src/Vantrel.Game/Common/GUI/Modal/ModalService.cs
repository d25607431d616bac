using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The stack of dialog descriptions over the one dialog view: showing pushes a description and shows
/// it at once (the one shown before stays below); closing the view pops the top, shows the one below
/// again with a fresh <see cref="ModalWindow.Open"/> and then runs the closed dialog's own
/// <see cref="ModalWindowParams.OnClosed"/>, once.
/// </summary>
/// <remarks>
/// The view is made by <see cref="SetRoot"/>; before that nothing can be shown. The service listens
/// to <see cref="ModalWindow.Closed"/> from its construction. Main thread only.
/// </remarks>
public sealed class ModalService : IModalService
{
    [Injected]
    public ModalConfig modalConfig = null!;

    [Injected]
    private InjectionContainer _diContainer = null!;

    private readonly List<ModalWindowParams> _modalWindowParams = [];
    private ModalWindow? _modalWindow;

    /// <summary>Makes the empty stack and starts listening to every dialog view's close.</summary>
    public ModalService(Contexts context)
    {
        ArgumentNullException.ThrowIfNull(context);
        ModalWindow.Closed.Add(ModalWindowClosed);
    }

    /// <summary>The dialog view, once made.</summary>
    public ModalWindow? View => _modalWindow;

    /// <summary>The descriptions of the stack, bottom first; the last is the one shown.</summary>
    public IReadOnlyList<ModalWindowParams> Stack => _modalWindowParams;

    /// <summary>Gives the descriptions' default header its localization.</summary>
    [Injected]
    public void Init(LocalizationService localization) => ModalWindowParams.Localization = localization;

    /// <summary>Makes the dialog view from the configured template under <paramref name="rootObject"/>; it starts hidden.</summary>
    /// <exception cref="InvalidOperationException">No template is configured, or it carries no <see cref="ModalWindow"/>.</exception>
    public void SetRoot(SceneObject rootObject)
    {
        ArgumentNullException.ThrowIfNull(rootObject);
        var template = modalConfig.modalWindowTemplate ?? throw new InvalidOperationException("The dialogs' configuration has no dialog template.");
        var view = _diContainer.Resolve<EngineRuntime>().Instantiate(template, rootObject.Transform);
        _modalWindow = view.GetComponent<ModalWindow>()
            ?? throw new InvalidOperationException($"The dialog template '{template.Name}' carries no {nameof(ModalWindow)} on its root.");
        _modalWindow.Close();
    }

    /// <summary>Pushes <paramref name="modalWindowParams"/> and shows it over the dialog shown so far.</summary>
    /// <exception cref="InvalidOperationException">The dialog view is not made yet (<see cref="SetRoot"/>).</exception>
    public void ShowModal(ModalWindowParams modalWindowParams)
    {
        ArgumentNullException.ThrowIfNull(modalWindowParams);
        var view = _modalWindow ?? throw new InvalidOperationException("A dialog cannot be shown before the dialog view is made: the scene needs a ModalWindowRoot.");
        _modalWindowParams.Add(modalWindowParams);
        view.Open(modalWindowParams);
    }

    /// <summary>Shows a plain dialog with <paramref name="header"/> and <paramref name="content"/>.</summary>
    public void ShowModal(string header, string content) => ShowModal(new ModalWindowParams { Header = header, ContentBottom = content });

    /// <summary>Empties the stack and hides the view; the closed callbacks of every removed dialog run, the top one first.</summary>
    public void CloseAllModals()
    {
        var removed = _modalWindowParams.ToArray();
        _modalWindowParams.Clear();
        _modalWindow?.Close();
        for (var i = removed.Length - 1; i >= 0; i--)
        {
            removed[i].OnClosed?.Invoke();
        }
    }

    /// <summary>Closes the dialog shown, which shows the one below it again.</summary>
    public void CloseLastModal() => _modalWindow?.Close();

    private void ModalWindowClosed()
    {
        if (_modalWindowParams.Count == 0)
        {
            return;
        }

        var closed = _modalWindowParams[^1];
        _modalWindowParams.RemoveAt(_modalWindowParams.Count - 1);
        if (_modalWindowParams.Count > 0)
        {
            _modalWindow?.Open(_modalWindowParams[^1]);
        }

        closed.OnClosed?.Invoke();
    }
}
