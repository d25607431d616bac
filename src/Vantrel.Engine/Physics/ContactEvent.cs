namespace Vantrel.Engine.Physics;

/// <summary>One contact change of a step, delivered to both sides after the step.</summary>
internal readonly record struct ContactEvent(ContactPair Pair, ContactPhase Phase, bool IsTrigger);
