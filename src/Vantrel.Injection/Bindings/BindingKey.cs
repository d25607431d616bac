namespace Vantrel.Injection.Bindings;

/// <summary>What a request asks for: a contract and an id (none for most bindings).</summary>
internal readonly record struct BindingKey(Type Contract, string? Id);
