using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>Finds where a kind of character is placed: the first Game entity with a <see cref="SpawnPointComponent"/> of that kind.</summary>
public static class SpawnPoints
{
    /// <summary>The world position of the first spawn point of <paramref name="type"/>.</summary>
    /// <exception cref="InvalidOperationException">The level holds no spawn point of that kind.</exception>
    public static Vector3 PositionOf(Contexts contexts, CharacterType type)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.SpawnPoint, GameComponentsLookup.Transform)))
        {
            if (entity.spawnPoint.characterType == type)
            {
                return entity.transform.instance.Position;
            }
        }

        throw new InvalidOperationException($"The level holds no spawn point for the {type}: its scene needs an object with an {nameof(AddSpawnPointComponent)} of that kind.");
    }
}
