namespace Vantrel.Engine.Animation;

/// <summary>One test of a transition: a parameter (by name hash) compared with a threshold.</summary>
public readonly record struct LinkCondition(int ParameterHash, ConditionTest Mode, float Threshold);
