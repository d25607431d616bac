namespace Vantrel.Engine;

/// <summary>What a line of the console's output is.</summary>
public enum ConsoleLineKind
{
    /// <summary>A line as the developer entered it.</summary>
    Input,

    /// <summary>What a command printed or returned.</summary>
    Info,

    /// <summary>Why a line could not be run or how its command failed.</summary>
    Error,
}
