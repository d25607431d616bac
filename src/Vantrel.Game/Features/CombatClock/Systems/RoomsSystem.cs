namespace Vantrel;

/// <summary>The rooms' group of the per-frame tree.</summary>
public sealed class RoomsSystem : InjectableFeature
{
    public RoomsSystem(Contexts contexts)
        : base(nameof(RoomsSystem))
    {
        Add(new ResetRoomsSystem(contexts));
    }
}
