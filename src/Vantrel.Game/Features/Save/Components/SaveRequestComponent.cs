/*
 * Unique Meta flag that merges save requests until HandleSaveRequestSystem flushes and clears it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, FlagPrefix("flag")]
public sealed class SaveRequestComponent : IComponent
{
}
