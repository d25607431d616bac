namespace Vantrel.Content.Look;

/// <summary>How an element enters when its window opens.</summary>
public enum EntranceMotion
{
    /// <summary>Scales up from a little smaller, overshooting slightly.</summary>
    Pop,

    /// <summary>Rises into place from a little lower.</summary>
    Rise,
}
