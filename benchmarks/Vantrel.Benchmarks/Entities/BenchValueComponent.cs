/*
 * Carries the single integer that the entity benchmarks write and read.
 */
using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

public sealed class BenchValueComponent : IComponent
{
    public int Value;
}
