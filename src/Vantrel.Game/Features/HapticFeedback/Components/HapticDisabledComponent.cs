/*
 * A flag without data: its presence on the one Meta entity mutes haptics.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique]
public sealed class HapticDisabledComponent : IComponent
{
}
