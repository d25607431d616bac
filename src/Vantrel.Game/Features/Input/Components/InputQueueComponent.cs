/*
 * Pointer samples, newest at index 0, with the game time of the last sample or of creation.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Input, Unique]
public sealed class InputQueueComponent : IComponent
{
    public Vector3[] value = null!;
    public float timestamp;
}
