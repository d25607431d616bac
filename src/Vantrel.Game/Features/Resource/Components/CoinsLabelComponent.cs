/*
 * Holds the coin label's transform on a single Meta entity.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique]
public sealed class CoinsLabelComponent : IComponent
{
    public Transform value = null!;
}
