/*
 * Checks the matchers that decide, by component index, which entities fit: how they compare,
 * evaluate, print and refuse bad input. Most cases are rows of static theory data that build
 * matchers from raw indices or by merging single-component matchers, and each theory feeds one row
 * at a time to its assertions. The expected values rely on Health, Killed and Position having the
 * indices 0, 2 and 3.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class MatcherTests
{
    /// <summary>
    /// The same three instances serve theory rows and facts alike, so an operation that changed its
    /// receiver would leak into other cases.
    /// </summary>
    private static readonly IMatcher<TestEntity> _health = TestWorld.Matcher(TestWorld.Health);
    private static readonly IMatcher<TestEntity> _position = TestWorld.Matcher(TestWorld.Position);
    private static readonly IMatcher<TestEntity> _killed = TestWorld.Matcher(TestWorld.Killed);

    /// <summary>
    /// The columns are the failure text, the two matchers and whether they must be equal. AllOf(3,
    /// 0, 3) has to reduce to the same set as AllOf(0, 3).
    /// </summary>
    public static TheoryData<string, IMatcher<TestEntity>, IMatcher<TestEntity>, bool> Pairs => new()
    {
        { "order and duplicates do not matter", Matcher<TestEntity>.AllOf(3, 0, 3), Matcher<TestEntity>.AllOf(0, 3), true },
        { "indices and merged matchers agree", Matcher<TestEntity>.AllOf(_health, _position), Matcher<TestEntity>.AllOf(0, 3), true },
        { "any-of merged from matchers", Matcher<TestEntity>.AnyOf(_position, _health), Matcher<TestEntity>.AnyOf(0, 3), true },
        { "none-of from matchers", Matcher<TestEntity>.AllOf(0).NoneOf(_killed), Matcher<TestEntity>.AllOf(0).NoneOf(2), true },
        { "all-of is not any-of", Matcher<TestEntity>.AllOf(0, 3), Matcher<TestEntity>.AnyOf(0, 3), false },
        { "none-of makes a difference", Matcher<TestEntity>.AllOf(0), Matcher<TestEntity>.AllOf(0).NoneOf(2), false },
        { "different indices", Matcher<TestEntity>.AllOf(0), Matcher<TestEntity>.AllOf(1), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Equality_and_hash_are_structural(string reason, IMatcher<TestEntity> left, IMatcher<TestEntity> right, bool equal)
    {
        Assert.True(left.Equals(right) == equal, reason);
        // Swapping the sides and casting to object tests symmetry and the untyped Equals as well
        // as the typed call above.
        Assert.True(right.Equals((object)left) == equal, reason);
        // Unequal matchers may share a hash code, so hashes are compared only for equal pairs.
        if (equal)
        {
            Assert.True(left.GetHashCode() == right.GetHashCode(), reason);
        }
    }

    /// <summary>
    /// Each bool array has one answer per entity, in creation order. In the last row the third
    /// entity has Health and so passes any-of, but its Position is excluded, which gives false.
    /// </summary>
    public static TheoryData<IMatcher<TestEntity>, bool[]> Matching => new()
    {
        // Entities: none, health, health+position, health+killed, position.
        { Matcher<TestEntity>.AllOf(TestWorld.Health, TestWorld.Position), [false, false, true, false, false] },
        { Matcher<TestEntity>.AnyOf(TestWorld.Health, TestWorld.Position), [false, true, true, true, true] },
        { Matcher<TestEntity>.AllOf(TestWorld.Health).NoneOf(TestWorld.Killed), [false, true, true, false, false] },
        { Matcher<TestEntity>.AnyOf(TestWorld.Health, TestWorld.Position).NoneOf(TestWorld.Killed, TestWorld.Position), [false, true, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Matching))]
    public void Matches_follows_all_any_and_none_of(IMatcher<TestEntity> matcher, bool[] expected)
    {
        var context = TestWorld.CreateContext();
        // The order here must stay in step with the columns of the expected arrays.
        var entities = new[]
        {
            context.CreateEntity(),
            context.CreateEntity().WithHealth(1),
            context.CreateEntity().WithHealth(1).WithPosition(1),
            context.CreateEntity().WithHealth(1).WithKilled(),
            context.CreateEntity().WithPosition(1),
        };

        Assert.Equal(expected, entities.Select(matcher.Matches).ToArray());
    }

    [Fact]
    public void None_of_returns_a_new_matcher_and_leaves_a_cached_one_alone()
    {
        var refined = _health.NoneOf(_killed);

        Assert.Empty(_health.NoneOfIndices);
        Assert.Equal([TestWorld.Killed], refined.NoneOfIndices);
        // Indices joins the all-of and none-of parts, here 0 and 2.
        Assert.Equal([TestWorld.Health, TestWorld.Killed], refined.Indices);
    }

    [Theory]
    [InlineData("AllOf(Health, Position).NoneOf(Killed)", true)]
    [InlineData("AllOf(0, 3).NoneOf(2)", false)]
    public void Text_uses_component_names_when_attached(string expected, bool names)
    {
        // Position is passed first, yet both expected texts start with Health or 0, so the text
        // follows ascending index and not argument order.
        var matcher = Matcher<TestEntity>.AllOf(TestWorld.Position, TestWorld.Health).NoneOf(TestWorld.Killed);
        matcher.componentNames = names ? TestWorld.ComponentNames : null;

        Assert.Equal(expected, matcher.ToString());
    }

    [Fact]
    public void Merged_matchers_carry_the_component_names()
    {
        // No names are assigned here; they can only have come from the matchers being merged.
        Assert.Equal("AnyOf(Health, Position)", Matcher<TestEntity>.AnyOf(_position, _health).ToString());
        Assert.Equal("AllOf(Health).NoneOf(Killed)", Matcher<TestEntity>.AllOf(_health).NoneOf(_killed).ToString());
    }

    /// <summary>
    /// The builders are delegates so that the exception is thrown inside the test and not while the
    /// rows are being listed. Merging AllOf(0, 3) into an any-of, for example, would turn "both"
    /// into "either".
    /// </summary>
    public static TheoryData<string, Func<IMatcher<TestEntity>>> Invalid => new()
    {
        { "no index", () => Matcher<TestEntity>.AllOf(Array.Empty<int>()) },
        { "negative index", () => Matcher<TestEntity>.AllOf(-1) },
        { "only none-of", () => Matcher<TestEntity>.AnyOf(Array.Empty<int>()).NoneOf(1) },
        { "merging a none-of matcher into all-of", () => Matcher<TestEntity>.AllOf(_health.NoneOf(_killed), _position) },
        { "merging a two-index matcher into any-of", () => Matcher<TestEntity>.AnyOf(Matcher<TestEntity>.AllOf(0, 3), _killed) },
        { "merging a two-index matcher into none-of", () => _health.NoneOf(Matcher<TestEntity>.AllOf(2, 3)) },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void Matchers_that_would_change_meaning_are_refused(string reason, Func<IMatcher<TestEntity>> build)
    {
        // Recording any exception, or none, lets the assertion report the row's reason together
        // with the type that was actually thrown.
        var error = Record.Exception(build);

        Assert.True(error is MatcherException, $"{reason}: got {error?.GetType().Name ?? "no error"}");
    }
}
