using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The roles of the components on this object (destroyed ones until they are torn down): a flag
    /// that is clear means no such component is here; a flag that is set means a walk looks closer.
    /// </summary>
    internal ComponentRoles Roles { get; private set; }

    internal bool HasRole(ComponentRoles role) => (Roles & role) != 0;

    private void AddRoles(SceneComponent component) => Roles |= RolesOf(component);

    private void RecomputeRoles()
    {
        var roles = ComponentRoles.None;
        foreach (var component in _components)
        {
            roles |= RolesOf(component);
        }

        Roles = roles;
    }

    private static ComponentRoles RolesOf(SceneComponent component) => component switch
    {
        Canvas => ComponentRoles.Canvas,
        CanvasGroup => ComponentRoles.CanvasGroup,
        RectMask => ComponentRoles.RectMask,
        LayoutGroup => ComponentRoles.LayoutGroup,
        Graphic => ComponentRoles.Graphic,
        LayoutElement => ComponentRoles.LayoutElement,
        _ => ComponentRoles.None,
    };
}
