namespace Vantrel.Common;

/// <summary>What is wrong with one field of a configuration asset: its path ("baseStats.maxHP", "content[2].enemy") and the reason.</summary>
public readonly record struct ConfigFieldProblem(string Field, string Problem)
{
    public override string ToString() => $"{Field}: {Problem}";
}
