namespace Vantrel.Engine.Animation;

/// <summary>One test of a transition: a parameter (by name hash) compared with a threshold.</summary>
public readonly record struct AnimatorCondition(int ParameterHash, AnimatorConditionMode Mode, float Threshold);
