namespace Vantrel.Common.StateBehaviours;

/// <summary>When a state behaviour acts: on entering the state (or the state machine) or on leaving it.</summary>
public enum StateAction
{
    Enter = 0,
    Exit = 1,
}
