/*
 * Checks how a DeveloperConsole takes in and drops the marked methods of an object. Each test
 * builds its own console, registers one or more command objects, then looks at the returned count,
 * at Find and Commands, or at the calls and output left by ExecuteAsync. SampleCommands supplies
 * the ordinary cases, while the nested classes supply inheritance and one defect each. Counts
 * cover only the object's own commands, because Help is already in a new console.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

public class DeveloperConsoleRegistrationTests
{
    [Fact]
    public void Only_marked_methods_are_registered_under_their_names()
    {
        var console = new DeveloperConsole();

        // One for each marked method of SampleCommands. NotACommand has no attribute, so it adds
        // nothing; marking another method there changes this number and the one in the
        // unregistering test.
        Assert.Equal(11, console.Register(new SampleCommands()));

        // The odd casing shows that lookup ignores case.
        Assert.NotNull(console.Find("addCOINS"));
        Assert.Null(console.Find("NotACommand"));
        Assert.Equal(
            console.Commands.Select(c => c.Name).Order(StringComparer.OrdinalIgnoreCase),
            console.Commands.Select(c => c.Name));
    }

    [Fact]
    public async Task A_new_object_takes_over_the_commands_of_the_same_name()
    {
        var console = new DeveloperConsole();
        var old = new SampleCommands();
        var current = new SampleCommands();
        console.Register(old);
        console.Register(current);

        // Both objects offer AddCoins, so the call list that receives the entry tells which
        // registration won.
        await console.ExecuteAsync("AddCoins 5");

        Assert.Empty(old.Calls);
        Assert.Equal(["coins 5"], current.Calls);
    }

    [Fact]
    public void Unregistering_removes_only_that_objects_commands()
    {
        var console = new DeveloperConsole();
        var first = new SampleCommands();
        var other = new ResetCommands();
        console.Register(first);
        console.Register(other);

        // Ownership goes by instance, not by type: an equal-looking object that was never
        // registered removes nothing.
        Assert.Equal(0, console.Unregister(new SampleCommands()));
        Assert.Equal(11, console.Unregister(first));

        Assert.Null(console.Find("AddCoins"));
        Assert.NotNull(console.Find("ResetGame"));
        Assert.NotNull(console.Find("Help"));
    }

    [Fact]
    public async Task Static_inherited_and_overridden_commands_are_registered_once_each()
    {
        var console = new DeveloperConsole();
        var commands = new DerivedCommands();

        Assert.Equal(3, console.Register(commands));
        await console.ExecuteAsync("Describe");
        await console.ExecuteAsync("ResetGame");
        await console.ExecuteAsync("Version");

        // Index 1, because one line already precedes the first command's result in the output.
        Assert.Equal("derived", console.Output.Lines[1].Text);
        Assert.Equal(["reset"], commands.Calls);
        Assert.Equal("7", console.Output.Lines[^1].Text);
        // An instance command keeps the object it runs on, while a static one has a null target.
        Assert.Same(commands, console.Find("Describe")!.Target);
        Assert.Null(console.Find("Version")!.Target);
    }

    /// <summary>
    /// Each row pairs an object with a fragment of the message expected when it is refused.
    /// </summary>
    public static TheoryData<object, string> Invalid => new()
    {
        { new WithUnsupportedParameter(), "commands take int, float, bool and string" },
        { new WithRefParameter(), "commands take int, float, bool and string" },
        { new WithValueTask(), "returns a ValueTask" },
        { new WithAsyncVoid(), "is async void" },
        { new WithMissingCompletions(), "Missing" },
        { new WithDuplicateNames(), "more than one console command named Run" },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void A_method_that_cannot_be_a_command_refuses_the_whole_object(object target, string problem)
    {
        var console = new DeveloperConsole();

        var error = Assert.Throws<ArgumentException>(() => console.Register(target));

        // Only a fragment is compared, so the rest of the message can be reworded freely.
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // Registration is all or nothing: WithUnsupportedParameter also has the valid method Fine,
        // yet only Help remains.
        Assert.Equal(["Help"], console.Commands.Select(c => c.Name));
    }

    private class ResetCommands
    {
        public List<string> Calls { get; } = [];

        [ConsoleCommand]
        public void ResetGame() => Calls.Add("reset");

        [ConsoleCommand]
        public virtual string Describe() => "base";
    }

    private sealed class DerivedCommands : ResetCommands
    {
        /// <summary>
        /// Private and static, so it shows that neither keeps a marked method from being
        /// registered; its int result is printed as "7".
        /// </summary>
        [ConsoleCommand]
        private static int Version() => 7;

        // Marked through the base method.
        public override string Describe() => "derived";
    }

    private sealed class WithUnsupportedParameter
    {
        [ConsoleCommand]
        public void Fine() { }

        [ConsoleCommand]
        public void Spawn(long count) => _ = count;
    }

    private sealed class WithRefParameter
    {
        /// <summary>
        /// int itself is supported; passing it by reference is what rules the method out.
        /// </summary>
        [ConsoleCommand]
        public void Swap(ref int value) => value++;
    }

    private sealed class WithValueTask
    {
        [ConsoleCommand]
        public ValueTask Wait() => ValueTask.CompletedTask;
    }

    private sealed class WithAsyncVoid
    {
        [ConsoleCommand]
        public async void Fire() => await Task.Yield();
    }

    private sealed class WithMissingCompletions
    {
        [ConsoleCommand]
        public void Pick([ConsoleCompletions("Missing")] string name) => _ = name;
    }

    private sealed class WithDuplicateNames
    {
        [ConsoleCommand]
        public void Run() { }

        /// <summary>
        /// Names come from the method name alone, so an overload with other parameters still
        /// collides.
        /// </summary>
        [ConsoleCommand]
        public void Run(int times) => _ = times;
    }
}
