/*
 * Adds nothing to Entity; it gives the generic types a concrete argument.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

public sealed class TestEntity : Entity
{
}
