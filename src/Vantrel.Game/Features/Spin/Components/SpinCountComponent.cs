/*
 * SpinSystem raises this before filling, so the first spin is number 1.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class SpinCountComponent : IComponent
{
    public int value;
}
