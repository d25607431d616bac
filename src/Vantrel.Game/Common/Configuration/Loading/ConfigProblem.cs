namespace Vantrel.Common;

/// <summary>One thing wrong in a configuration asset: the file, the field (a path such as <c>content[2].enemy</c>, empty for the file itself) and the reason.</summary>
public sealed record ConfigProblem(string File, string Field, string Reason)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Reason}" : $"{File}: {Field}: {Reason}";
}
