namespace Vantrel.Entities;

/// <summary>Marks a system. A system takes part in each pass whose interface it implements.</summary>
public interface ISystem
{
}
