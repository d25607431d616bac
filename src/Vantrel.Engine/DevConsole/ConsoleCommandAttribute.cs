namespace Vantrel.Engine;

/// <summary>
/// Marks a method as a developer-console command. <see cref="DeveloperConsole.Register"/> registers
/// every marked method of an object under the method's own name. Parameters may be int, float, bool
/// or string, optional ones included; the method may return nothing, a value (printed), a
/// <see cref="Task"/> or a <see cref="Task{TResult}"/> (awaited, its result printed).
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class ConsoleCommandAttribute : Attribute
{
    public ConsoleCommandAttribute(string? description = null)
    {
        Description = description;
    }

    /// <summary>A line shown beside the command in the console's help, or null.</summary>
    public string? Description { get; }
}
