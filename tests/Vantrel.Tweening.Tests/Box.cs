namespace Vantrel.Tweening.Tests;

/// <summary>A value to tween and a record of every value written to it.</summary>
internal sealed class Box<T>(T value)
{
    public T Value { get; set; } = value;

    public int Writes { get; private set; }

    public T Get() => Value;

    public void Set(T value)
    {
        Value = value;
        Writes++;
    }
}
