/*
 * Supplies the tests with a ready context and short helpers for changing entities. The index
 * constants, names and types describe the same four slots and must stay in step. The With helpers
 * add and fail on a taken slot, the Replace helpers accept either state, and both return the
 * entity so that calls can be chained.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

/// <summary>A small context with four components, as a generated layer would build it.</summary>
public static class TestWorld
{
    public const int Health = 0;
    public const int Id = 1;
    public const int Killed = 2;
    public const int Position = 3;
    public const int TotalComponents = 4;

    /// <summary>
    /// Position in the array is the slot index, so index 2 gives "Killed"; a new component needs an
    /// entry here, in ComponentTypes and in the constants.
    /// </summary>
    public static readonly string[] ComponentNames = ["Health", "Id", "Killed", "Position"];

    public static readonly Type[] ComponentTypes = [typeof(HealthComponent), typeof(IdComponent), typeof(KilledComponent), typeof(PositionComponent)];

    public static Context<TestEntity> CreateContext(int startCreationIndex = 0) => new(
        TotalComponents,
        startCreationIndex,
        new ContextInfo("Test", ComponentNames, ComponentTypes),
        OwnerCheckingReferenceCounter.Factory,
        () => new TestEntity());

    public static IMatcher<TestEntity> Matcher(int index)
    {
        var matcher = Matcher<TestEntity>.AllOf(index);
        // With the names set, the matcher's text reads "AllOf(Health)", which the error message
        // tests rely on.
        matcher.componentNames = ComponentNames;
        return matcher;
    }

    public static TestEntity WithHealth(this TestEntity entity, int value) =>
        entity.Put<HealthComponent>(Health, replace: false, c => c.Value = value);

    public static TestEntity ReplaceHealth(this TestEntity entity, int value) =>
        entity.Put<HealthComponent>(Health, replace: true, c => c.Value = value);

    public static TestEntity WithPosition(this TestEntity entity, int x) =>
        entity.Put<PositionComponent>(Position, replace: false, c => c.X = x);

    public static TestEntity WithId(this TestEntity entity, int value) =>
        entity.Put<IdComponent>(Id, replace: false, c => c.Value = value);

    public static TestEntity ReplaceId(this TestEntity entity, int value) =>
        entity.Put<IdComponent>(Id, replace: true, c => c.Value = value);

    public static TestEntity WithKilled(this TestEntity entity)
    {
        // Carries no value to fill, so it skips the pool and adds a new instance directly.
        entity.AddComponent(Killed, new KilledComponent());
        return entity;
    }

    /// <summary>Fills a pooled instance and adds or replaces it, as a generated accessor does.</summary>
    private static TestEntity Put<T>(this TestEntity entity, int index, bool replace, Action<T> fill)
        where T : IComponent, new()
    {
        var component = entity.CreateComponent<T>(index);
        // A pooled instance may still hold its former value, and handlers run during the add or
        // replace, so the new value has to be written before that.
        fill(component);
        if (replace)
        {
            entity.ReplaceComponent(index, component);
        }
        else
        {
            entity.AddComponent(index, component);
        }

        return entity;
    }

    /// <summary>
    /// Throws when the slot is empty, because GetComponent does.
    /// </summary>
    public static int HealthOf(this TestEntity entity) => ((HealthComponent)entity.GetComponent(Health)).Value;
}
