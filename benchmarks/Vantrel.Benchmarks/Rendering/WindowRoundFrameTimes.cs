using Vantrel.Benchmarks.Gamecore;
using Vantrel.Content;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// Frames of a running round timed in the real, unpaced window: the real game booted on the window's
/// backend enters gameplay and plays the stored level (spins through the spin button, the first card
/// on every item choice), going on to the next round whenever one ends, while N frames are timed; the line
/// printed is that of <see cref="WindowFrameTimes"/>. With <c>--draw-list FILE</c>, what a typical
/// frame of the round draws (of frames sampled after the timed ones, the one with the median number of draws) is
/// written to FILE (see <see cref="PaintRecorder"/>) and its draws counted on standard error, so a bare
/// drawing program can replay the same shapes and texts.
/// </summary>
internal static class WindowRoundFrameTimes
{
    public const string Command = "window-round-frames";

    private const string DrawListOption = "--draw-list";

    // Frames sampled for the typical one, every tenth: a few seconds of the round, through its phases.
    private const int SampledFrames = 60;
    private const int SampleSpacing = 10;

    public static int Run(IReadOnlyList<string> args)
    {
        var drawList = args.Count == 3 && args[1] == DrawListOption ? args[2] : null;
        if ((args.Count != 1 && drawList is null) || !WindowFrameTimes.TryParseCount(args[0], out var count))
        {
            Console.Error.WriteLine($"usage: {Command} N [{DrawListOption} FILE]   (N frames, at least 2)");
            return 2;
        }

        using var game = new HeadlessGame(RaylibLoader.OpenBackend(540, 960), seed: 3);
        game.Enter(GameState.Gameplay);
        var driver = new RoundDriver(game, seed: 3);
        game.RunUntil(() => driver.CanSpin);
        var contexts = Contexts.sharedInstance;
        var restarting = false;
        WindowFrameTimes.TimeFrames(count, () =>
        {
            // A round that ends before the frames do is followed by the next as the game-over screen's
            // Continue asks for it (through the main menu, where the knight is placed again), its
            // loading timed as frames too.
            var over = contexts.meta.gameState.current == GameState.GameOver;
            if (over && !restarting)
            {
                contexts.input.isLoadLevelRequest = true;
            }

            restarting = over;

            driver.Act();
            game.Runtime.RunFrame();
        });

        if (drawList is not null)
        {
            WriteTypicalDrawList(game, driver, drawList);
        }

        return 0;
    }

    /// <summary>
    /// Plays on, building after every <see cref="SampleSpacing"/>th frame (<see cref="SampledFrames"/> in
    /// all) the frame the window would draw, as its renderer does, and writes the draws of the one whose
    /// number of draws is the median.
    /// </summary>
    private static void WriteTypicalDrawList(HeadlessGame game, RoundDriver driver, string path)
    {
        var renderer = new SceneRenderer { CachesShapes = true };
        var frame = new FrameDrawing();
        var samples = new List<(int Draws, string Text, string Counts)>();
        for (var i = 0; i < SampledFrames * SampleSpacing; i++)
        {
            driver.Act();
            game.Runtime.RunFrame();
            if (i % SampleSpacing != 0)
            {
                continue;
            }

            using var writer = new StringWriter();
            var recorder = new PaintRecorder(writer);
            renderer.Recorder = recorder;
            renderer.Build(game.Runtime, frame);
            var counts = string.Join(' ', recorder.Counts.OrderBy(c => c.Key).Select(c => $"{c.Key}={c.Value}"));
            samples.Add((recorder.Counts.Values.Sum(), writer.ToString(), counts));
        }

        samples.Sort((a, b) => a.Draws.CompareTo(b.Draws));
        var typical = samples[samples.Count / 2];
        File.WriteAllText(path, typical.Text);
        Console.Error.WriteLine($"drew {typical.Counts} (draws in {SampledFrames} frames: {samples[0].Draws} to {samples[^1].Draws}, median {typical.Draws})");
    }
}
