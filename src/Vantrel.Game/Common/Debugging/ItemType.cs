namespace Vantrel.Common;

/// <summary>A kind of grantable item: the asset itself is the kind.</summary>
public class ItemType
{
}
