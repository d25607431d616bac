namespace Vantrel;

/// <summary>The restore of the worn skin at start-up and its saving. No tree holds this group: the worn skin lasts for the run only.</summary>
public sealed class SkinSystems : InjectableFeature
{
    public SkinSystems(Contexts contexts)
        : base("Skin Systems")
    {
        Add(new InitSkinsSystem(contexts));
        Add(new SaveCurrentSkinSystem(contexts));
    }
}
