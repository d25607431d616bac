/*
 * Counts free and paid rerolls alike; the first one sets it to 1.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class RerollCountComponent : IComponent
{
    public int value;
}
