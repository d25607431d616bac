namespace Vantrel;

/// <summary>Registers a view for the change events of all six boost levels on its listener entity.</summary>
public static class BoostLevelListeners
{
    public static void AddAll<T>(MetaEntity listener, T view)
        where T : IAnyHealthBoostLevelListener, IAnyDamageSumBoostLevelListener, IAnyBaseDamageBoostLevelListener,
            IAnyEnemyHealthDecreaseLevelListener, IAnyGoldBoostLevelListener, IAnyFreeRerollLevelListener
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.AddAnyHealthBoostLevelListener(view);
        listener.AddAnyDamageSumBoostLevelListener(view);
        listener.AddAnyBaseDamageBoostLevelListener(view);
        listener.AddAnyEnemyHealthDecreaseLevelListener(view);
        listener.AddAnyGoldBoostLevelListener(view);
        listener.AddAnyFreeRerollLevelListener(view);
    }
}
