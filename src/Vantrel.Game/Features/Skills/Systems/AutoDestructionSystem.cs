namespace Vantrel;

/// <summary>The lifetime of AutoDestroy items: started when their skill fires, counted down once per spin.</summary>
public sealed class AutoDestructionSystem : InjectableFeature
{
    public AutoDestructionSystem(Contexts contexts)
        : base(nameof(AutoDestructionSystem))
    {
        Add(new ItemTerminationMarkSystem(contexts));
        Add(new ItemTerminationSystem(contexts));
    }
}
