namespace Vantrel;

/// <summary>The save group of the per-physics-step tree: the save request handler.</summary>
public sealed class SaveSystem : InjectableFeature
{
    public SaveSystem(Contexts contexts)
        : base("Save System")
    {
        ArgumentNullException.ThrowIfNull(contexts);
        Add(new HandleSaveRequestSystem(contexts));
    }
}
