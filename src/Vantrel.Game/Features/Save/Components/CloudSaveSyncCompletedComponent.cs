/*
 * Flags a Meta entity per finished cloud sync; not unique, so several can coexist.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, FlagPrefix("flag")]
public sealed class CloudSaveSyncCompletedComponent : IComponent
{
}
