namespace Vantrel.EntityGen.Reading;

/// <summary>A source file of the game: its path relative to the project (with forward slashes) and its text.</summary>
public sealed record SourceFile(string Path, string Text);
