namespace Vantrel;

/// <summary>A signal that carries an object along; nothing reads it.</summary>
public class ParamSignal : Signal
{
    public object? param;
}
