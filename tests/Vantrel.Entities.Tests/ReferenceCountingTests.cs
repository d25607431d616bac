/*
 * Checks the ownership rules that decide when an entity is fully released. Each owner may hold an
 * entity once, and the context is the first owner from creation until Destroy. That is why the
 * expected counts for a live entity are one higher than the retains a test makes itself.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class ReferenceCountingTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void The_context_holds_each_entity_until_it_is_destroyed()
    {
        var entity = _context.CreateEntity();

        Assert.Equal(1, entity.RetainCount);
        Assert.True(entity.IsRetainedBy(_context));

        entity.Destroy();

        Assert.Equal(0, entity.RetainCount);
    }

    [Fact]
    public void Retaining_twice_with_one_owner_is_an_error()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        var error = Assert.Throws<EntityRetainException>(() => entity.Retain(owner));

        Assert.Contains("Entity_0", error.Message);
        // The refused retain must leave the count alone: one for the context and one for the
        // owner.
        Assert.Equal(2, entity.RetainCount);
    }

    [Fact]
    public void Releasing_with_an_owner_that_holds_nothing_is_an_error()
    {
        var entity = _context.CreateEntity();
        entity.Retain(new object());

        // Another new object is a different owner, even though the entity is held by one of the
        // same type.
        var error = Assert.Throws<EntityRetainException>(() => entity.Release(new object()));

        Assert.Contains("not retained", error.Message);
        Assert.Equal(2, entity.RetainCount);
    }

    [Fact]
    public void Owners_are_compared_by_reference()
    {
        var entity = _context.CreateEntity();
        var first = new EqualOwner();
        var second = new EqualOwner();

        entity.Retain(first);
        // Both owners are equal by value, so a comparison through Equals would refuse this retain
        // as a duplicate.
        entity.Retain(second);
        entity.Release(first);

        Assert.True(entity.IsRetainedBy(second));
        Assert.False(entity.IsRetainedBy(first));
    }

    [Fact]
    public void Released_is_raised_when_the_last_owner_lets_go()
    {
        var entity = _context.CreateEntity();
        // ToList fixes the six owners, so the objects released later are the same ones that were
        // retained.
        var owners = Enumerable.Range(0, 6).Select(_ => new object()).ToList();
        owners.ForEach(entity.Retain);
        // Destroying first removes the context's hold, leaving the six owners as the only thing
        // that delays the release.
        entity.Destroy();
        var released = 0;
        entity.OnEntityReleased += _ => released++;

        // With five of six gone, the event must still be silent; only the sixth release may raise
        // it.
        owners.Take(5).ToList().ForEach(entity.Release);
        Assert.Equal(0, released);
        entity.Release(owners[5]);

        Assert.Equal(1, released);
        Assert.Equal(0, entity.RetainCount);
    }

    /// <summary>
    /// Instances are all equal and share a hash code, so only a comparison by reference can tell
    /// them apart.
    /// </summary>
    private sealed class EqualOwner
    {
        public override bool Equals(object? obj) => obj is EqualOwner;

        public override int GetHashCode() => 1;
    }
}
