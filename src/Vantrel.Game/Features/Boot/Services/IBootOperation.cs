namespace Vantrel;

/// <summary>One step of start-up, awaited by <see cref="BootStrapper"/> before the next one starts.</summary>
public interface IBootOperation
{
    Task Invoke();
}
