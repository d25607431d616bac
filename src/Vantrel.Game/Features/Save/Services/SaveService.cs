namespace Vantrel;

/// <summary>The save feature's service; a cloud provider, if there were one, would report a finished sync here.</summary>
public sealed class SaveService
{
    private readonly Contexts _contexts;

    public SaveService(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    /// <summary>Marks a finished cloud sync: a new Meta entity flagged <c>CloudSaveSyncCompleted</c>.</summary>
    public void SetCloudSaveComplete() => _contexts.meta.CreateEntity().flagCloudSaveSyncCompleted = true;
}
