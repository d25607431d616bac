namespace Vantrel.Engine.Animation;

/// <summary>A parameter declared by a graph: its name, kind and starting value (1 or 0 for bools and triggers).</summary>
public sealed record AnimatorParameterDefinition(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Hash { get; } = Animator.HashOf(Name);
}
