/*
 * Its presence is the whole request; with no cleanup declared, it stays until removed.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Unique]
public sealed class LoadLevelRequestComponent : IComponent
{
}
