namespace Vantrel.EntityGen.Model;

/// <summary>One public field of a component, in declaration order.</summary>
/// <param name="Type">The field's type as written (whitespace normalised).</param>
/// <param name="Name">The field's name.</param>
/// <param name="PrimaryIndexOrder">The place of the primary entity index keyed on this field, or null.</param>
public sealed record FieldDeclaration(string Type, string Name, int? PrimaryIndexOrder);
