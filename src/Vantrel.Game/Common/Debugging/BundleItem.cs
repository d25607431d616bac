namespace Vantrel.Common;

/// <summary>An item that grants each of its items in list order.</summary>
public class BundleItem : Item
{
    public List<Item> items = new();

    public override void Grant()
    {
        foreach (var item in items)
        {
            item.Grant();
        }
    }
}
