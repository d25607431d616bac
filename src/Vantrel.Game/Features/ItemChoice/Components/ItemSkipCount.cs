/*
 * Counts skipped offers; SkipChoiceButton sets it to 1 on the first skip.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class ItemSkipCount : IComponent
{
    public int value;
}
