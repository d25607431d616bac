using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>
/// The templates that the authored configuration names but that no feature builds yet: each stands as
/// an empty scene object of its name, so that the names are checked at load and pools can already key
/// by them. The feature that builds one of them removes it from this list and registers its own
/// template under the same name in <see cref="GameRegistries.RegisterTemplates"/>.
/// </summary>
public static class PlaceholderTemplates
{
    /// <summary>The placeholders, one shared instance each for the whole process (pools key by identity).</summary>
    public static IReadOnlyList<Template> All { get; } =
    [
        // The player's character.
        Placeholder("Player"),

        // The enemies of the authored waves.
        Placeholder("Slime"),
        Placeholder("Goblin"),
        Placeholder("Ogre"),

        // A dropped coin that flies to the coin label.
        Placeholder("Coin"),

        // The player's attack.
        Placeholder("AttackParticle"),
    ];

    private static Template Placeholder(string name) => new(name, () => new SceneObject(name));
}
