/*
 * Checks the short type names TypeNames.Of gives for messages: no namespaces, arrays with their
 * rank, and nested types behind their declaring types.
 */
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection.Tests;

public sealed class TypeNamesTests
{
    public sealed class Nested<T>
    {
        /// <summary>
        /// Declares no type parameter itself, yet reflection lists Nested's T among its arguments;
        /// the expected name keeps Int32 on Nested.
        /// </summary>
        public sealed class Inner;
    }

    public static TheoryData<Type, string> Names() => new()
    {
        { typeof(int), "Int32" },
        { typeof(int[]), "Int32[]" },
        { typeof(int[,]), "Int32[,]" },
        { typeof(List<DayOfWeek>), "List<DayOfWeek>" },
        { typeof(Dictionary<string, List<int>>), "Dictionary<String, List<Int32>>" },
        { typeof(TypeNamesTests), "TypeNamesTests" },
        { typeof(Nested<int>), "TypeNamesTests.Nested<Int32>" },
        { typeof(Nested<int>.Inner), "TypeNamesTests.Nested<Int32>.Inner" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Type_names_in_messages_are_short_and_show_generic_arguments(Type type, string expected)
    {
        Assert.Equal(expected, TypeNames.Of(type));
    }
}
