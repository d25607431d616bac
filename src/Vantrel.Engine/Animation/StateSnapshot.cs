namespace Vantrel.Engine.Animation;

/// <summary>
/// The state an animator is in: its name, length and how far it has played (1 is one whole length;
/// a looping state keeps counting past 1). The default value means "no state".
/// </summary>
public readonly record struct StateSnapshot(string? Name, int NameHash, float Length, float Played, bool Loop)
{
    /// <summary>How far through the current loop a looping state is (0..1); for other states the normalised time clamped to 1.</summary>
    public float Progress => Loop ? Played - MathF.Floor(Played) : Math.Min(Played, 1f);

    public bool IsName(string name) => Name is not null && Name == name;
}
