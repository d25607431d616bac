namespace Vantrel.EntityGen.Emit;

/// <summary>One output file: its path relative to the Generated folder (forward slashes) and its text.</summary>
public sealed record GeneratedFile(string Path, string Text);
