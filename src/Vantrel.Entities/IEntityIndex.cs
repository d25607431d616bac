namespace Vantrel.Entities;

/// <summary>A named lookup of entities kept up to date from a group.</summary>
public interface IEntityIndex
{
    /// <summary>The name the index is registered under in its context.</summary>
    string Name { get; }

    /// <summary>Starts following the group again and indexes its current members.</summary>
    void Activate();

    /// <summary>Stops following the group and forgets every entry.</summary>
    void Deactivate();
}
