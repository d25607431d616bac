namespace Vantrel;

/// <summary>The currencies' group of the physics-step tree: load and save the balances, collect the round's amounts, bank them, and zero them for each round.</summary>
public sealed class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts)
    {
        Add(new InitResourceSystem(contexts));
        Add(new SaveResourceSystem(contexts));
        Add(new AddRoundResourceSystem(contexts));
        Add(new CollectRoundResourceSystem(contexts));
        Add(new ResetRoundResourcesSystem(contexts));
        Add(new ResetRerollExpensesSystem(contexts));
    }
}
