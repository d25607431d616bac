/*
 * Gives the benchmark contexts a concrete entity type, adding nothing to Entity.
 */
using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

public sealed class BenchEntity : Entity
{
}
