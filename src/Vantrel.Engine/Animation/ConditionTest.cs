namespace Vantrel.Engine.Animation;

/// <summary>How a link condition compares its parameter with the threshold.</summary>
public enum ConditionTest
{
    /// <summary>A trigger is pending or a bool is true.</summary>
    IsSet,

    /// <summary>A bool is false.</summary>
    IsClear,
    Above,
    Below,
    EqualTo,
    NotEqualTo,
}
