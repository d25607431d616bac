namespace Vantrel.Common;

/// <summary>A configuration asset that is a flag by itself: a flag is on when an <see cref="ActiveFlags"/> list holds it.</summary>
public sealed class ScriptableFlag
{
    public string name = string.Empty;

    public override string ToString() => name;
}
