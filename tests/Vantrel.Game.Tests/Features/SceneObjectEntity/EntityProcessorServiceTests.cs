/*
 * Tests the lookup of processors by class name in EntityProcessorService. The journals stay empty
 * because the processors are never called here.
 */
namespace Vantrel.Game.Tests.SceneObjectEntities;

public sealed class EntityProcessorServiceTests
{
    [Fact]
    public void Processors_are_found_by_class_name_and_a_later_one_of_the_same_class_wins()
    {
        var earlier = new FirstProcessor([]);
        var later = new FirstProcessor([]);
        var second = new SecondProcessor([]);

        var service = new EntityProcessorService([earlier, second, later]);

        // Two processors share a class name, and the one later in the list replaces the earlier.
        Assert.Same(later, service.GetProcessorByName(nameof(FirstProcessor)));
        Assert.Same(second, service.GetProcessorByName(nameof(SecondProcessor)));
    }

    /// <summary>
    /// The cases are an empty name, wrong letter case and a name with its namespace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("firstprocessor")]
    [InlineData("Vantrel.Game.Tests.SceneObjectEntities.FirstProcessor")]
    public void A_name_that_is_not_registered_exactly_is_an_error(string name)
    {
        var service = new EntityProcessorService([new FirstProcessor([])]);

        Assert.Throws<KeyNotFoundException>(() => service.GetProcessorByName(name));
    }
}
