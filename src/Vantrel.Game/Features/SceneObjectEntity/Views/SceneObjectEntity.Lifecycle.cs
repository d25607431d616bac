using Vantrel.Engine;

namespace Vantrel;

public sealed partial class SceneObjectEntity
{
    private void CreateEntity()
    {
        if (IsCreated())
        {
            return;
        }

        GetInterfaces();
        var entity = _contexts.game.CreateEntity();
        Entity = entity;
        _entityCreationIndex = entity.CreationIndex;
        _entityID = null;
        AddDefaultComponents(entity);
        foreach (var part in _interfaces!)
        {
            part.OnEntityCreated(_contexts, this);
        }
    }

    /// <summary>
    /// Tells every part, then destroys the entity (unless a context reset did already) and forgets
    /// it. A part that throws stops the calls after it, but the entity is still destroyed and
    /// forgotten before the exception goes on, so the object is never left holding a dead binding.
    /// </summary>
    private void DestroyEntity()
    {
        var entity = Entity;
        if (entity is null)
        {
            return;
        }

        try
        {
            if (_interfaces is not null)
            {
                foreach (var part in _interfaces)
                {
                    part.OnEntityDestroyed(_contexts, this);
                }
            }
        }
        finally
        {
            if (entity.isEnabled)
            {
                entity.Destroy();
            }

            Entity = null;
            _interfaces?.Clear();
        }
    }

    private void GetInterfaces()
    {
        if (_interfaces is null)
        {
            _interfaces = [];
        }
        else
        {
            _interfaces.Clear();
        }

        GetInterfacesFromTransform(Transform, false);
        foreach (var entry in componentProcessors)
        {
            _interfaces.Add(GetProcessorByName(entry.componentProcessor));
        }
    }

    private void GetInterfacesFromTransform(Transform transform, bool callEventsImmediate)
    {
        // Another SceneObjectEntity below this one owns its own subtree.
        if (!ReferenceEquals(transform, Transform) && transform.SceneObject.GetComponent<SceneObjectEntity>() is not null)
        {
            return;
        }

        _interfaces ??= [];

        // By index: the lists are read-only views, and a foreach over them would box an enumerator
        // per object on every pool hand-out.
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ISceneObjectEntity part || _interfaces.Contains(part))
            {
                continue;
            }

            if (callEventsImmediate && Entity is not null)
            {
                part.OnEntityCreated(_contexts, this);
            }

            _interfaces.Add(part);
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            GetInterfacesFromTransform(children[i], callEventsImmediate);
        }
    }

    private void AddDefaultComponents(GameEntity entity)
    {
        entity.ReplaceSceneObject(SceneObject);
        entity.ReplaceTransform(Transform);
    }
}
