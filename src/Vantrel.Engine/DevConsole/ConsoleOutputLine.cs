namespace Vantrel.Engine;

/// <summary>One line of the console's output.</summary>
public readonly record struct ConsoleOutputLine(ConsoleLineKind Kind, string Text);
