namespace Vantrel;

/// <summary>Ends the Meta entity a view registers its listeners on.</summary>
internal static class ListenerEntity
{
    /// <summary>Destroys the listener entity unless a context reset did already, and forgets it.</summary>
    public static void Drop(ref MetaEntity? listener)
    {
        if (listener is { isEnabled: true })
        {
            listener.Destroy();
        }

        listener = null;
    }
}
