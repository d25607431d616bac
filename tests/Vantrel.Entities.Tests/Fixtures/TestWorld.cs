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
        matcher.componentNames = ComponentNames;
        return matcher;
    }

    public static TestEntity WithHealth(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<HealthComponent>(Health);
        component.Value = value;
        entity.AddComponent(Health, component);
        return entity;
    }

    public static TestEntity ReplaceHealth(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<HealthComponent>(Health);
        component.Value = value;
        entity.ReplaceComponent(Health, component);
        return entity;
    }

    public static TestEntity WithPosition(this TestEntity entity, int x)
    {
        var component = entity.CreateComponent<PositionComponent>(Position);
        component.X = x;
        entity.AddComponent(Position, component);
        return entity;
    }

    public static TestEntity WithId(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<IdComponent>(Id);
        component.Value = value;
        entity.AddComponent(Id, component);
        return entity;
    }

    public static TestEntity ReplaceId(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<IdComponent>(Id);
        component.Value = value;
        entity.ReplaceComponent(Id, component);
        return entity;
    }

    public static TestEntity WithKilled(this TestEntity entity)
    {
        entity.AddComponent(Killed, new KilledComponent());
        return entity;
    }

    public static int HealthOf(this TestEntity entity) => ((HealthComponent)entity.GetComponent(Health)).Value;
}
