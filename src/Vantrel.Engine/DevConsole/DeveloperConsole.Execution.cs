using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vantrel.Engine;

public sealed partial class DeveloperConsole
{
    /// <summary>
    /// Runs one line: writes it to <see cref="Output"/> and <see cref="History"/>, splits it into
    /// words (<see cref="ConsoleLineParser"/>), finds the command named by the first word, reads the
    /// other words as its arguments and calls it, awaiting it when it returns a task. A result other
    /// than nothing is written as an info line. Completes with false, after writing an error line,
    /// when the line is malformed, names no command, gives the wrong number or kind of arguments, or
    /// the command throws or its task fails; never throws itself. A blank line does nothing and
    /// succeeds.
    /// </summary>
    public async Task<bool> ExecuteAsync(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (string.IsNullOrWhiteSpace(line))
        {
            return true;
        }

        Output.Write(ConsoleLineKind.Input, line);
        History.Add(line);
        if (!TryBind(line, out var command, out var arguments))
        {
            return false;
        }

        object? result;
        try
        {
            result = command.Method.Invoke(command.Target, BindingFlags.DoNotWrapExceptions, null, arguments, CultureInfo.InvariantCulture);
            if (result is Task task)
            {
                await task;
                result = TaskResult(command.Method.ReturnType, task);
            }
        }
        catch (Exception e)
        {
            Output.Write(ConsoleLineKind.Error, $"{command.Name} failed: {e.GetType().Name}: {e.Message}");
            Log.Error($"The console command {command.Name} failed", e, command.Target);
            return false;
        }

        if (command.Method.ReturnType != typeof(void) && result is not null)
        {
            Output.Write(ConsoleLineKind.Info, FormatValue(result));
        }

        return true;
    }

    /// <summary>
    /// Runs <paramref name="lines"/> one after the other, each after the previous one has completed
    /// (the <c>--console</c> lines of the command line, after boot). Returns how many failed.
    /// </summary>
    public async Task<int> ExecuteAllAsync(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var failed = 0;
        foreach (var line in lines.ToArray())
        {
            if (!await ExecuteAsync(line))
            {
                failed++;
            }
        }

        return failed;
    }

    private bool TryBind(string line, out ConsoleCommand command, out object?[] arguments)
    {
        command = null!;
        arguments = [];
        IReadOnlyList<string> words;
        try
        {
            words = ConsoleLineParser.Split(line);
        }
        catch (FormatException e)
        {
            return Fail(e.Message);
        }

        if (!_commands.TryGetValue(words[0], out var found))
        {
            return Fail($"Unknown command \"{words[0]}\"; Help lists the commands.");
        }

        command = found;
        var given = words.Count - 1;
        var parameters = command.Parameters;
        if (given < command.RequiredCount || given > parameters.Count)
        {
            var expected = command.RequiredCount == parameters.Count
                ? parameters.Count.ToString(CultureInfo.InvariantCulture)
                : $"{command.RequiredCount.ToString(CultureInfo.InvariantCulture)} to {parameters.Count.ToString(CultureInfo.InvariantCulture)}";
            return Fail($"{command.Name} takes {expected} argument{(parameters.Count == 1 ? "" : "s")}, {given.ToString(CultureInfo.InvariantCulture)} given: {command}");
        }

        arguments = new object?[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            if (i >= given)
            {
                arguments[i] = parameter.DefaultValue;
            }
            else if (!ConsoleArguments.TryConvert(words[i + 1], parameter.Type, out arguments[i], out var problem))
            {
                return Fail($"{command.Name}: {parameter.Name} must be {problem}, not \"{words[i + 1]}\".");
            }
        }

        return true;
    }

    private bool Fail(string message)
    {
        Output.Write(ConsoleLineKind.Error, message);
        return false;
    }

    private static object? TaskResult(Type declared, Task task) =>
        declared.IsGenericType && declared.GetGenericTypeDefinition() == typeof(Task<>)
            ? declared.GetProperty(nameof(Task<int>.Result))!.GetValue(task)
            : null;

    private static string FormatValue(object value) => value switch
    {
        string text => text,
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(i => Convert.ToString(i, CultureInfo.InvariantCulture))),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
