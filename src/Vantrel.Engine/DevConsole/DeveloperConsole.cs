using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantrel.Engine;

/// <summary>
/// The developer console's command core: a registry of commands (the <see cref="ConsoleCommandAttribute"/>
/// methods of registered objects, by method name), the execution of typed lines, their history and
/// completion. It takes input only from developers: the overlay's command line and the
/// <c>--console</c> lines of the command line.
/// </summary>
/// <remarks>
/// Command names are matched without regard to case. Registering an object whose command has the
/// name of an existing command replaces that command, so a component that is made again (after a
/// scene reload) takes over its commands. Nothing a line does throws out of
/// <see cref="ExecuteAsync"/>: every failure is written to <see cref="Output"/> as an error line,
/// and a command's exception is logged with its stack as well. Main thread only; async commands
/// resume where their awaits lead (the main thread under the engine's synchronization context).
/// </remarks>
public sealed partial class DeveloperConsole
{
    private const BindingFlags CommandMethods =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly Dictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes a console whose only command is Help.</summary>
    public DeveloperConsole(ConsoleOutput? output = null, ConsoleHistory? history = null)
    {
        Output = output ?? new ConsoleOutput();
        History = history ?? new ConsoleHistory();
        Register(new HelpCommand(this));
    }

    public ConsoleOutput Output { get; }

    public ConsoleHistory History { get; }

    /// <summary>The registered commands, ordered by name.</summary>
    public IReadOnlyList<ConsoleCommand> Commands =>
        _commands.Values.OrderBy(c => c.Name, StringComparer.OrdinalIgnoreCase).ToArray();

    /// <summary>The command of that name (any case), or null.</summary>
    public ConsoleCommand? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _commands.GetValueOrDefault(name);
    }

    /// <summary>
    /// Registers every method of <paramref name="target"/>'s class and its base classes that carries
    /// <see cref="ConsoleCommandAttribute"/>, public or not, instance or static, under its name.
    /// Returns how many were registered.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// A marked method cannot be a command (a parameter of another type, a ref parameter, a generic
    /// method, a ValueTask result, async void), two marked methods share a name, or a completion method is
    /// missing or of the wrong shape. Nothing is registered then.
    /// </exception>
    public int Register(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = new List<ConsoleCommand>();
        var seen = new HashSet<MethodInfo>();
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(CommandMethods))
            {
                var marker = method.GetCustomAttribute<ConsoleCommandAttribute>(inherit: true);

                // An override is met again in its base class: register the most derived one only.
                if (marker is null || !seen.Add(method.GetBaseDefinition()))
                {
                    continue;
                }

                if (found.Any(c => string.Equals(c.Name, method.Name, StringComparison.OrdinalIgnoreCase)))
                {
                    throw new ArgumentException($"{target.GetType().Name} has more than one console command named {method.Name}.", nameof(target));
                }

                found.Add(CreateCommand(method.IsStatic ? null : target, method, marker));
            }
        }

        foreach (var command in found)
        {
            _commands[command.Name] = command;
        }

        return found.Count;
    }

    /// <summary>Removes the commands that run on <paramref name="target"/>; returns how many.</summary>
    public int Unregister(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var names = _commands.Values.Where(c => ReferenceEquals(c.Target, target)).Select(c => c.Name).ToArray();
        foreach (var name in names)
        {
            _commands.Remove(name);
        }

        return names.Length;
    }

    private static ConsoleCommand CreateCommand(object? target, MethodInfo method, ConsoleCommandAttribute marker)
    {
        var where = $"{method.DeclaringType?.Name}.{method.Name}";
        if (method.ContainsGenericParameters)
        {
            throw new ArgumentException($"The console command {where} is generic.");
        }

        if (method.ReturnType == typeof(ValueTask)
            || (method.ReturnType.IsGenericType && method.ReturnType.GetGenericTypeDefinition() == typeof(ValueTask<>)))
        {
            throw new ArgumentException($"The console command {where} returns a ValueTask; return a Task.");
        }

        // An async void method's failure cannot be awaited or reported; it would escape to the loop.
        if (method.ReturnType == typeof(void) && method.IsDefined(typeof(AsyncStateMachineAttribute), inherit: false))
        {
            throw new ArgumentException($"The console command {where} is async void; return a Task.");
        }

        var parameters = new List<ConsoleParameter>();
        foreach (var parameter in method.GetParameters())
        {
            if (parameter.ParameterType.IsByRef || !ConsoleArguments.IsSupported(parameter.ParameterType))
            {
                throw new ArgumentException(
                    $"The parameter {parameter.Name} of the console command {where} is a {parameter.ParameterType.Name}; commands take int, float, bool and string.");
            }

            parameters.Add(new ConsoleParameter(parameter, FindCompletions(method, parameter)));
        }

        return new ConsoleCommand(target, method, marker.Description, parameters);
    }

    private static MethodInfo? FindCompletions(MethodInfo command, ParameterInfo parameter)
    {
        var marker = parameter.GetCustomAttribute<ConsoleCompletionsAttribute>();
        if (marker is null)
        {
            return null;
        }

        var source = marker.Source ?? command.DeclaringType!;
        var method = source.GetMethod(
            marker.MethodName,
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy,
            Type.EmptyTypes);
        if (method is null || !typeof(IEnumerable<string>).IsAssignableFrom(method.ReturnType))
        {
            throw new ArgumentException(
                $"The completions of {command.Name}({parameter.Name}) name {source.Name}.{marker.MethodName}, which is not a static method without parameters returning strings.");
        }

        return method;
    }

    private sealed class HelpCommand(DeveloperConsole console)
    {
        [ConsoleCommand("lists the commands")]
        private string Help() => string.Join(Environment.NewLine, console.Commands.Select(c => c.ToString()));
    }
}
