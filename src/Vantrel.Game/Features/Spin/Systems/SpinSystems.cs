namespace Vantrel;

/// <summary>
/// The spin's group of the per-frame tree, in order: the round's spin count, the spin and its fill,
/// the skill queue, the points collection and the item offer after a spin.
/// </summary>
public sealed class SpinSystems : InjectableFeature
{
    public SpinSystems(Contexts contexts)
        : base(nameof(SpinSystems))
    {
        Add(new InitSpinCountSystem(contexts));
        Add(new SpinSystem(contexts));

        Add(new SkillSystem(contexts));

        Add(new CollectPointsSystem(contexts));
        Add(new NewItemOnSpinSystem(contexts));
    }
}
