namespace Vantrel.Engine;

/// <summary>One word of a console line: its text with quotes removed, and where it starts in the line.</summary>
public readonly record struct ConsoleToken(string Value, int Start);
