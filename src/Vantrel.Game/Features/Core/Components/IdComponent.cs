/*
 * Keys Game and Input entities by an integer, through a primary index.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Input]
public sealed class IdComponent : IComponent
{
    [PrimaryEntityIndex(2)]
    public int value;
}
