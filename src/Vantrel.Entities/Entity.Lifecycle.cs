using System.Runtime.ExceptionServices;

namespace Vantrel.Entities;

public partial class Entity
{
    /// <summary>How many owners hold the entity (its context holds it until it is destroyed).</summary>
    public int RetainCount => _referenceCounter?.RetainCount ?? 0;

    /// <summary>Whether <paramref name="owner"/> holds the entity.</summary>
    public bool IsRetainedBy(object owner) => _referenceCounter?.IsRetainedBy(owner) ?? false;

    /// <summary>
    /// Records <paramref name="owner"/> as a holder. Retaining twice with one owner is an
    /// <see cref="EntityRetainException"/>. Destroyed entities can still be retained and released.
    /// </summary>
    public void Retain(object owner) => Counter.Retain(owner);

    /// <summary>
    /// Removes <paramref name="owner"/> from the holders; releasing with an owner that does not hold
    /// the entity is an <see cref="EntityRetainException"/>. When no holder is left,
    /// <see cref="OnEntityReleased"/> is raised; a destroyed entity then also drops all its handlers.
    /// </summary>
    public void Release(object owner)
    {
        Counter.Release(owner);
        if (Counter.RetainCount != 0)
        {
            return;
        }

        OnEntityReleased?.Invoke(this);
        if (!_isEnabled)
        {
            RemoveAllEventHandlers();
        }
    }

    /// <summary>
    /// Removes every component in slot order (each removal reported as usual, so the entity leaves
    /// every group with the instance it held), then disables the entity for ever and raises
    /// <see cref="OnEntityDestroyed"/>. While this runs, adding or replacing a component is an error.
    /// Destroying an entity twice is an <see cref="EntityComponentException"/> naming it.
    /// </summary>
    public void Destroy()
    {
        if (!_isEnabled || _isDestroying)
        {
            throw new EntityComponentException(
                this,
                -1,
                $"Cannot destroy {this}: it is {(_isDestroying ? "being destroyed" : "already destroyed")}.",
                "Test isEnabled before destroying an entity that may be gone.");
        }

        // A handler that throws must not leave a half-destroyed entity behind: every component is
        // still removed and the entity still disabled and reported, then the first error passes on.
        ExceptionDispatchInfo? failure = null;
        _isDestroying = true;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] is null)
            {
                continue;
            }

            try
            {
                RemoveComponentAt(i);
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }

        _isDestroying = false;
        _isEnabled = false;
        try
        {
            OnEntityDestroyed?.Invoke(this);
        }
        catch (Exception exception)
        {
            failure ??= ExceptionDispatchInfo.Capture(exception);
        }

        failure?.Throw();
    }

    /// <summary>Drops every handler of the entity's own events.</summary>
    public void RemoveAllEventHandlers()
    {
        OnComponentAdded = null;
        OnComponentRemoved = null;
        OnComponentReplaced = null;
        OnEntityDestroyed = null;
        OnEntityReleased = null;
    }

    private IReferenceCounter Counter => _referenceCounter ?? throw new InvalidOperationException(
        $"{this} belongs to no context, so it has no owners to count.");
}
