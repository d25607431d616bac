/*
 * Checks AsyncHelper, which starts a group of coroutines that answer through callbacks and gathers
 * their answers into one report. Series starts its functions together, so the frames each one
 * waits decide the order of the answers. The tests build those functions from Report and then step
 * the host, since the coroutines advance only with its frames.
 */
using System.Collections;
using Vantrel.Common;
using Vantrel.Game.Tests.Common.Singletons;

namespace Vantrel.Game.Tests.Timing;

[Collection(SceneSingletonsCollection.Name)]
public sealed class AsyncHelperTests
{
    /// <summary>
    /// atReport counts from 1: for true, false, true the overall answer is due at the second
    /// report, without waiting for the third.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, true, 3)]
    [InlineData(new[] { true, false, true }, false, 2)]
    [InlineData(new[] { false, false, false }, false, 1)]
    public void The_bool_series_reports_once_at_the_first_failure_or_after_the_last_success(bool[] outcomes, bool expected, int atReport)
    {
        using var scene = new TimingScene();
        var reports = new List<(bool Result, int Frame)>();
        var frames = new List<int>();

        // Function i reports its outcome after i + 1 frames, so reports come in array order.
        var functions = outcomes.Select((outcome, i) => (AsyncHelper.AsyncFunction)(done => Report(i + 1, () =>
        {
            frames.Add(scene.Host.Clock.FrameCount);
            done(outcome);
        }))).ToArray();
        AsyncHelper.Series(functions, result => reports.Add((result, scene.Host.Clock.FrameCount)));
        scene.Host.StepFrames(10);

        var report = Assert.Single(reports);
        Assert.Equal(expected, report.Result);
        // Every function still runs to its end after a failure, although the overall report came
        // earlier and only once.
        Assert.Equal(outcomes.Length, frames.Count);
        Assert.Equal(frames[atReport - 1], report.Frame);
    }

    [Fact]
    public void Results_stand_in_the_order_of_their_reports()
    {
        using var scene = new TimingScene();
        IReadOnlyList<string>? series = null;
        IReadOnlyList<int>? each = null;
        AsyncHelper.AsyncFunction<int, string>[] functions =
        [
            (done, _) => Report(3, () => done("slow")),
            (done, arg) => Report(1, () => done("fast " + arg)),
        ];

        AsyncHelper.Series(functions, results => series = results);
        // Each item waits as many frames as its value, so 1 answers first and the results are 10,
        // 20, 30 although the input is 3, 1, 2.
        AsyncHelper.ForEach<int, int>([3, 1, 2], (done, arg) => Report(arg, () => done(arg * 10)), results => each = results);
        scene.Host.StepFrames(5);

        Assert.Equal(["fast 0", "slow"], series);
        Assert.Equal([10, 20, 30], each);
    }

    [Fact]
    public void Nothing_to_run_never_reports()
    {
        using var scene = new TimingScene();
        var reports = 0;

        AsyncHelper.Series([], _ => reports++);
        AsyncHelper.Series<int, int>([], _ => reports++);
        AsyncHelper.ForEach<int, int>([], (done, arg) => Report(1, () => done(arg)), _ => reports++);
        scene.Host.StepFrames(3);

        Assert.Equal(0, reports);
    }

    /// <summary>
    /// Waits one frame per yield and then reports. The delay is what lets a test choose the order
    /// of the answers.
    /// </summary>
    private static IEnumerator Report(int frames, Action report)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        report();
    }
}
