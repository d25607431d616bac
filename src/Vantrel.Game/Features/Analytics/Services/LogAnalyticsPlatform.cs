/*
 * Turns each analytics call into one line of text and hands it to Log.Info. The public calls name
 * the event and pass their own arguments as name and value pairs; the Write overloads add the
 * optional property map, Format joins the parts and Text renders each value. The class keeps no
 * state between calls, so they may come in any order.
 */
using System.Globalization;
using System.Text;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// The analytics platform of the desktop build: one log line per call, the event and its values in
/// order, numbers in the invariant culture. Nothing leaves the machine.
/// </summary>
public sealed class LogAnalyticsPlatform : IAnalyticsPlatform
{
    public const string Prefix = "Analytics";

    public void GameStarted(string levelName) => Write("game started", ("level", levelName));

    public void GameStarted(int levelNumber, IReadOnlyDictionary<string, object> properties) =>
        Write("game started", properties, ("level number", levelNumber));

    public void GameFinished(float score) => Write("game finished", ("score", score));

    public void GameFinished(bool completed, float score, string levelName) =>
        Write("game finished", ("completed", completed), ("score", score), ("level", levelName));

    public void GameFinished(bool completed, float score, IReadOnlyDictionary<string, object> properties) =>
        Write("game finished", properties, ("completed", completed), ("score", score));

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) =>
        Write($"\"{eventName}\"", properties);

    /// <summary>The line written for an event: "Analytics game finished: completed=True, score=12, SpinsForLevel=3".</summary>
    public static string Format(string what, IReadOnlyDictionary<string, object>? properties, params (string Name, object Value)[] values)
    {
        var line = new StringBuilder(Prefix).Append(' ').Append(what);
        // The colon stands before the first value only, so an event with neither arguments nor
        // properties ends after its name.
        var separator = ": ";
        foreach (var (name, value) in values)
        {
            line.Append(separator).Append(name).Append('=').Append(Text(value));
            separator = ", ";
        }

        if (properties is not null)
        {
            // Properties follow the call's own arguments, in the order the map enumerates them.
            foreach (var (name, value) in properties)
            {
                line.Append(separator).Append(name).Append('=').Append(Text(value));
                separator = ", ";
            }
        }

        return line.ToString();
    }

    private static void Write(string what, params (string Name, object Value)[] values) => Write(what, null, values);

    private static void Write(string what, IReadOnlyDictionary<string, object>? properties, params (string Name, object Value)[] values) =>
        Log.Info(Format(what, properties, values));

    /// <summary>
    /// Quotes tell text from numbers: a kill count sent as a string reads KilledEnemies="4", while
    /// an integer spin count reads SpinsForLevel=3. A bool is not IFormattable, so it falls to the
    /// last case and reads True.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        string text => $"\"{text}\"",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
