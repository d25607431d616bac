/*
 * Unique Game flag without a cleanup attribute, unlike the request flags that cleanup ends.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class ItemSkillChecking : IComponent
{
}
