namespace Vantrel.Engine;

/// <summary>
/// The result of completing a console line: the candidates for the word being typed, in order, and
/// the line with that word extended as far as every candidate agrees (a single candidate is written
/// out in full, quoted where needed, and followed by a space).
/// </summary>
public sealed record ConsoleCompletion(string Line, IReadOnlyList<string> Candidates);
