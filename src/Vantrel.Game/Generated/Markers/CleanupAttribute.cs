namespace Vantrel;

/// <summary>
/// Gives the component a cleanup system in its context's cleanup group. <see cref="Order"/> places
/// the system in that group (ascending, unique per context): the group's order is part of the
/// frame's behaviour and follows neither the component index nor the name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CleanupAttribute : Attribute
{
    public CleanupAttribute(CleanupMode mode, int order)
    {
        Mode = mode;
        Order = order;
    }

    public CleanupMode Mode { get; }

    public int Order { get; }
}
