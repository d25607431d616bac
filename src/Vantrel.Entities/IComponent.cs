namespace Vantrel.Entities;

/// <summary>
/// Marks a class as a component: plain data held in one slot of an entity. Components carry no
/// behaviour; the same instance may be recycled through the component pool of its slot once it has
/// been removed or replaced, so a caller must not keep using an instance it has given back.
/// </summary>
public interface IComponent
{
}
