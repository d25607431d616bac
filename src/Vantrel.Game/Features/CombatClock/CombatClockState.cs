namespace Vantrel;

/// <summary>The phases of the combat clock.</summary>
public enum CombatClockState
{
    None = 0,
    PlayerSpin = 1,
    PlayerAttack = 2,
    EnemyKilledCheck = 3,
    EnemyMove = 4,
    EnemyAttack = 5,
    ItemPick = 6,
}
