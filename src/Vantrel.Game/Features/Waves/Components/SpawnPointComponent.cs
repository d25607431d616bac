/*
 * Tags a game entity as a spawn point for the player or for enemies.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class SpawnPointComponent : IComponent
{
    public CharacterType characterType;
}
