using Vantrel.Entities;

namespace Vantrel;

/// <summary>The enemies in play: Game entities with <see cref="EnemyComponent"/> and without <see cref="KilledComponent"/>.</summary>
public static class EnemiesInPlay
{
    /// <summary>The group of the enemies in play, in the order they joined it.</summary>
    public static IGroup<GameEntity> Group(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        return contexts.game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Enemy).NoneOf(GameComponentsLookup.Killed));
    }

    /// <summary>Whether a world x stands on the attack line: within 0.01 of it.</summary>
    public static bool IsOnAttackLine(float x, EnemyConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return MathF.Abs(x - config.attackXPosition) <= AttackLineTolerance;
    }

    /// <summary>How far from the attack line a position still counts as on it.</summary>
    public const float AttackLineTolerance = 0.01f;
}
