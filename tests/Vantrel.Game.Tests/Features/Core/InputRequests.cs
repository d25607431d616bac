namespace Vantrel.Game.Tests.Core;

/// <summary>The Input context's short-lived entities: everything but the tracked pointer, which lives for the run.</summary>
public static class InputRequests
{
    public static InputEntity[] Requests(this InputContext input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return [.. input.GetEntities().Where(e => !e.isScreenInput)];
    }
}
