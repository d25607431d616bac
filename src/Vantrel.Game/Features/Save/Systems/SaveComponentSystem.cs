using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Saves one component of one context under one key whenever that component is added to or removed
/// from an entity, then raises the Meta save request so the storage is flushed by the save group.
/// </summary>
/// <remarks>
/// Of the collected entities, the first that still holds the component has it stored as an object
/// entry; when none holds it any more, the key is deleted, so nothing stays stored for a component
/// that is gone.
/// </remarks>
public abstract class SaveComponentSystem<TEntity> : ReactiveSystem<TEntity>
    where TEntity : Entity
{
    private readonly MetaContext _meta;
    private readonly string _saveKey;
    private IMatcher<TEntity> _matcher = null!;

    [Injected]
    private IStorageService _storageService = null!;

    protected SaveComponentSystem(Contexts contexts, Context<TEntity> context, string saveKey)
        : base(context)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentException.ThrowIfNullOrEmpty(saveKey);
        _meta = contexts.meta;
        _saveKey = saveKey;
    }

    /// <summary>The index of the component to save in its context.</summary>
    protected abstract int GetComponentIDX();

    protected sealed override ICollector<TEntity> GetTrigger(Context<TEntity> context)
    {
        _matcher = Matcher<TEntity>.AllOf(GetComponentIDX());
        return context.CreateCollector(_matcher.AddedOrRemoved());
    }

    protected sealed override bool Filter(TEntity entity) => true;

    protected sealed override void Execute(List<TEntity> entities)
    {
        SaveState(entities);
        _meta.flagSaveRequest = true;
    }

    private void SaveState(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (_matcher.Matches(entity))
            {
                _storageService.SetObject(_saveKey, entity.GetComponent(GetComponentIDX()));
                return;
            }
        }

        _storageService.DeleteKey(_saveKey);
    }
}
