/*
 * Stores a whole-number coin reward on a Game entity as plain data.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class EnemyCoinRewardComponent : IComponent
{
    public int value;
}
