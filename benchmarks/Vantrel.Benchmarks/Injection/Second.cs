namespace Vantrel.Benchmarks.Injection;

/// <summary>A dependency of <see cref="FiveFields"/>.</summary>
public sealed class Second;
