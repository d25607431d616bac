namespace Vantrel.Content;

/// <summary>The signals the screens send one another (their identity is the message).</summary>
internal static class ScreenSignals
{
    /// <summary>Opens the upgrade tree over the screen that sent it.</summary>
    public static Signal OpenUpgradeTree { get; } = new();
}
