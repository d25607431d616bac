using Vantrel.Engine.Animation;

namespace Vantrel;

/// <summary>The hashes of the animator parameters that the combat sets on the player and the enemies.</summary>
public static class CombatAnimatorNames
{
    /// <summary>Trigger: the character took a hit that left it alive (on the player: an enemy's attack began).</summary>
    public static readonly int Damaged = Animator.HashOf("Damaged");

    /// <summary>Trigger: the character's health reached zero.</summary>
    public static readonly int Died = Animator.HashOf("Died");

    /// <summary>Float: how hurt the player is, 0 unhurt to 1 at zero health.</summary>
    public static readonly int HurtAmount = Animator.HashOf("HurtAmount");

    /// <summary>Bool: an enemy is walking a step.</summary>
    public static readonly int IsMoving = Animator.HashOf("IsMoving");

    /// <summary>Float: how far an enemy still stands from the attack line, 1 at the start to 0 on the line.</summary>
    public static readonly int DistanceToPlayer = Animator.HashOf("DistanceToPlayer");

    /// <summary>Trigger: a strike (an enemy's attack, the player's final strike).</summary>
    public static readonly int Attack = Animator.HashOf("Attack");

    /// <summary>Trigger: the player gathers the points for an attack.</summary>
    public static readonly int PrepareAttack = Animator.HashOf("PrepareAttack");
}
