namespace Vantrel.Game.Tests.Common.Storage;

/// <summary>A value whose one property throws the given exception when it is read.</summary>
public sealed class ThrowingSample(Exception failure)
{
    private readonly Exception _failure = failure;

    public int Value => throw _failure;
}
