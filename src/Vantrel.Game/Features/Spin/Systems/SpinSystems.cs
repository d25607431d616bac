namespace Vantrel;

/// <summary>The spin's group of the per-frame tree: the round's spin count on entering Gameplay and the collection of the board's points.</summary>
public sealed class SpinSystems : InjectableFeature
{
    public SpinSystems(Contexts contexts)
        : base(nameof(SpinSystems))
    {
        Add(new InitSpinCountSystem(contexts));
        Add(new CollectPointsSystem(contexts));
    }
}
