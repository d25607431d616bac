using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A system group whose members receive their services after construction: the trees and every
/// feature group derive from it, and <see cref="IncjectSelfAndChildren"/> injects the group and,
/// recursively, everything it holds.
/// </summary>
/// <remarks>
/// A nested group stands in all four pass lists of its parent, so the walk reaches it once per list;
/// injecting an object again only fills the same references again.
/// </remarks>
public class InjectableFeature : Systems
{
    public InjectableFeature()
    {
    }

    public InjectableFeature(string name)
        : base(name)
    {
    }

    /// <summary>Injects this group, then the members of its cleanup, execute, initialise and tear-down lists, in that order.</summary>
    public void IncjectSelfAndChildren(InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        InjectOrQueue(container, this);
        InjectInChilndren(CleanupSystems, container);
        InjectInChilndren(ExecuteSystems, container);
        InjectInChilndren(InitializeSystems, container);
        InjectInChilndren(TearDownSystems, container);
    }

    /// <summary>
    /// Walks <paramref name="collection"/> in order: a nested <see cref="InjectableFeature"/> is walked
    /// recursively, any other member (a plain group included) is injected as one object.
    /// </summary>
    public void InjectInChilndren<T>(IEnumerable<T> collection, InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(collection);
        foreach (var member in collection)
        {
            if (member is InjectableFeature feature)
            {
                feature.IncjectSelfAndChildren(container);
            }
            else if (member is not null)
            {
                InjectOrQueue(container, member);
            }
        }
    }

    /// <summary>Queues <paramref name="target"/> while the container is installing, otherwise injects it at once.</summary>
    public void InjectOrQueue(InjectionContainer container, object target)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.QueueForInjection(target);
    }
}
