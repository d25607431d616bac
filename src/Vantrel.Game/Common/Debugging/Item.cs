namespace Vantrel.Common;

/// <summary>A grantable item of a kind.</summary>
public abstract class Item
{
    public ItemType? type;

    public abstract void Grant();
}
