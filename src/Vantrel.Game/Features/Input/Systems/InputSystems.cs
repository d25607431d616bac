namespace Vantrel;

/// <summary>The pointer input's group of the per-frame tree.</summary>
public sealed class InputSystems : InjectableFeature
{
    public InputSystems(Contexts contexts)
        : base(nameof(InputSystems))
    {
        Add(new ScreenInputSystem(contexts));
    }
}
