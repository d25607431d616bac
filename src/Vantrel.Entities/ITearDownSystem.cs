namespace Vantrel.Entities;

/// <summary>A system with work when its tree is taken down, run once by the tear-down pass.</summary>
public interface ITearDownSystem : ISystem
{
    /// <summary>Does the tear-down work.</summary>
    void TearDown();
}
