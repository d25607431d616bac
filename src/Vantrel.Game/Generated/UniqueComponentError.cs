using Vantrel.Entities;

/// <summary>The errors of the unique accessors of a context, so that their texts are written once.</summary>
public static class UniqueComponentError
{
    /// <summary>
    /// The unique error of <c>SetX</c> when the context already has an entity with the component: the
    /// message names the component and the full class name, the hint the entity property and the replace.
    /// </summary>
    public static EntityModelException AlreadySet(string contextName, string componentName, string fullClassName) => new(
        "Could not set " + componentName + "!\n" + contextName + " already has an entity with " + fullClassName + "!",
        "You should check if the context already has a " + LowerFirst(componentName) + "Entity before setting it or use context.Replace" + componentName + "().");

    /// <summary>The error of reading or removing a unique component through the context when no entity holds it.</summary>
    public static EntityModelException Missing(string contextName, string componentName) => new(
        "Could not get " + componentName + "!\n" + contextName + " has no entity with " + componentName + "!",
        "You should check context.has" + componentName + " before reading or removing it.");

    private static string LowerFirst(string text) => char.ToLowerInvariant(text[0]) + text[1..];
}
