namespace Vantrel.Tweening;

/// <summary>How a tween with more than one loop begins each loop after the first.</summary>
public enum LoopMode
{
    /// <summary>Every loop runs from the start to the end again.</summary>
    Restart,

    /// <summary>Loops alternate direction: odd loops run from the end back to the start.</summary>
    BackAndForth,
}
