/*
 * Drives a TweenManager by hand with fixed deltas and checks what its tweens write and when they
 * start and finish. Each test wraps a value in a Box, hands its Get and Set to the manager, calls
 * Update and then compares the box, its write count or the logged callbacks. Nothing moves between
 * Update calls, so the number of calls and the size of each delta fully determine the expected
 * result. Both arguments of Update get the same number throughout, so these tests do not tell the
 * two apart.
 */
namespace Vantrel.Tweening.Tests;

public class TimingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so tweens left running in one
    /// case never reach another.
    /// </summary>
    private readonly TweenManager _manager = new();

    /// <summary>
    /// The count is the duration divided by the delta, rounded up: 0.2 / 0.016 is 12.5, so 13
    /// updates, and 2 / 0.7 needs 3 because two updates reach only 1.4. The 0.1 and 1/60 rows
    /// divide evenly only on paper; their float sums carry rounding error, yet the tween must still
    /// finish at that update, neither one early nor one late.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(1f, 0.1f, 10)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.2f, 0.016f, 13)]
    [InlineData(0.5f, 7f, 1)]
    [InlineData(2f, 0.7f, 3)]
    public void Tween_lands_exactly_on_its_end_value_at_the_update_that_crosses_its_end(float duration, float delta, int updates)
    {
        var box = new Box<float>(3f);
        var completions = 0;
        var tween = _manager.To(box.Get, box.Set, 10.1f, duration).WithEase(Ease.InOutSine).OnComplete(() => completions++);

        for (var i = 0; i < updates - 1; i++)
        {
            _manager.Update(delta, delta);
            Assert.False(tween.IsComplete);
            // The comparison has no tolerance, so a tween that jumps to its end value before it is
            // complete fails here.
            Assert.NotEqual(10.1f, box.Value);
        }

        _manager.Update(delta, delta);
        // Exact equality matters: a value interpolated from 3 to 10.1 could miss the end by a
        // rounding step.
        Assert.Equal(10.1f, box.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [MemberData(nameof(EasingTests.AllEases), MemberType = typeof(EasingTests))]
    public void Every_ease_ends_exactly_on_the_end_value(Ease ease)
    {
        var box = new Box<float>(-1.3f);
        _manager.To(box.Get, box.Set, 0.7f, 0.9f).WithEase(ease);
        // Six updates reach 0.78 and the seventh 0.91, so the last one overshoots the 0.9 duration
        // and the surplus must not carry the value past 0.7.
        for (var i = 0; i < 7; i++)
        {
            _manager.Update(0.13f, 0.13f);
        }

        Assert.Equal(0.7f, box.Value);
    }

    [Fact]
    public void Start_value_is_read_at_the_first_update_not_at_creation()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 10f, 1f).WithEase(Ease.Linear);
        // The change comes after creation but before the first update, so the tween must run from
        // 4 to 10; halfway is 4 + 6 * 0.5 = 7. A start value captured at creation would give 5.
        box.Value = 4f;

        _manager.Update(0.5f, 0.5f);

        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(7f, box.Value, 1e-5f);
    }

    [Fact]
    public void Delay_holds_the_tween_back_and_the_rest_of_the_delta_moves_it()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        _manager.To(box.Get, box.Set, 1f, 1f).WithEase(Ease.Linear).WithDelay(0.5f).OnStart(log.Records("start"));

        _manager.Update(0.4f, 0.4f);
        Assert.Empty(log.Entries);
        Assert.Equal(0, box.Writes);

        // Total time is now 0.75. The delay consumes 0.5 and the remaining 0.25 moves the tween
        // within the same update, which on a linear 0 to 1 tween gives 0.25.
        _manager.Update(0.35f, 0.35f);
        Assert.Equal(["start"], log.Entries);
        Assert.Equal(0.25f, box.Value, 1e-5f);
    }

    /// <summary>
    /// Each row's delay equals its delta times its count, such as 6 * 1/60 = 0.1, but the summed
    /// floats may fall slightly off. The delay must still end on that update and not slip to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f / 60f, 6)]
    [InlineData(0.2f, 1f / 50f, 10)]
    [InlineData(0.3f, 1f / 20f, 6)]
    [InlineData(1f, 1f / 30f, 30)]
    public void Delay_made_of_frame_deltas_ends_at_the_update_that_sums_to_it(float delay, float delta, int updates)
    {
        var box = new Box<float>(0f);
        _manager.To(box.Get, box.Set, 1f, 1f).WithDelay(delay);

        for (var i = 0; i < updates - 1; i++)
        {
            _manager.Update(delta, delta);
        }

        Assert.Equal(0, box.Writes);
        _manager.Update(delta, delta);
        // The update that ends the delay also makes the first write, even with practically no time
        // left over for movement.
        Assert.Equal(1, box.Writes);
    }

    [Fact]
    public void Delay_ending_exactly_on_an_update_starts_the_tween_at_its_start_value()
    {
        var box = new Box<float>(2f);
        var tween = _manager.To(box.Get, box.Set, 5f, 1f).WithDelay(0.25f);

        _manager.Update(0.25f, 0.25f);

        // No time remains after the delay, yet the tween counts as started and writes its start
        // value once.
        Assert.True(tween.HasStarted);
        Assert.Equal(2f, box.Value);
        Assert.Equal(1, box.Writes);
    }

    [Fact]
    public void Zero_length_tween_completes_at_its_first_update()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        _manager.To(box.Get, box.Set, 8f, 0f).OnStart(log.Records("start")).OnComplete(log.Records("complete"));

        // A delta of zero is enough, since a tween of zero duration has nothing left to wait for;
        // both callbacks fire within this one call, start first.
        _manager.Update(0f, 0f);

        Assert.Equal(8f, box.Value);
        Assert.Equal(["start", "complete"], log.Entries);
    }

    [Fact]
    public void Relative_end_is_added_to_the_start_value()
    {
        var box = new Box<float>(5f);
        _manager.To(box.Get, box.Set, 2f, 1f).Relative();

        // The end is 5 + 2 = 7, not the 2 passed in.
        _manager.Update(1f, 1f);

        Assert.Equal(7f, box.Value);
    }

    [Fact]
    public void From_tween_runs_from_the_given_value_to_the_value_at_creation()
    {
        var box = new Box<float>(0.8f);
        var tween = _manager.From(box.Get, box.Set, 0f, 1f).WithEase(Ease.Linear);
        // Creating the tween leaves the box at 0.8; the jump to the given start value waits for an
        // update.
        Assert.Equal(0.8f, box.Value);

        _manager.Update(0.5f, 0.5f);
        Assert.Equal(0.4f, box.Value, 1e-5f);

        _manager.Update(0.5f, 0.5f);
        Assert.Equal(0.8f, box.Value);
        // The end is the value the box held at creation, so it stays 0.8 although the box has been
        // overwritten since.
        Assert.Equal(0.8f, tween.EndValue);
    }

    [Fact]
    public void Relative_from_tween_starts_at_an_offset_from_the_current_value()
    {
        var box = new Box<float>(3f);
        _manager.From(box.Get, box.Set, -1f, 1f, relative: true).WithEase(Ease.Linear);

        // An update with no time still starts the tween and writes its start value, here 3 - 1 =
        // 2.
        _manager.Update(0f, 0f);

        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Float_value_tween_hands_every_value_to_its_callback()
    {
        var values = new List<float>();
        _manager.Float(0f, 8f, 1f, values.Add).WithEase(Ease.Linear);

        for (var i = 0; i < 4; i++)
        {
            _manager.Update(0.25f, 0.25f);
        }

        // The starting 0 is missing because the first update already moves the tween by a quarter.
        // Quarters are exact in binary, so no tolerance is needed.
        Assert.Equal([2f, 4f, 6f, 8f], values);
    }

    [Fact]
    public void Unset_ease_is_the_managers_default_ease()
    {
        var manager = new TweenManager { DefaultEase = Ease.InCubic };
        var box = new Box<float>(0f);
        var tween = manager.To(box.Get, box.Set, 1f, 1f);

        manager.Update(0.5f, 0.5f);

        Assert.Equal(Ease.InCubic, tween.Ease);
        // Cubic easing at half time gives 0.5 * 0.5 * 0.5 = 0.125, which shows the default is
        // applied to the motion and not only reported by the property.
        Assert.Equal(0.125f, box.Value, 1e-5f);
        Assert.Equal(TweenManager.StandardEase, new TweenManager().To(box.Get, box.Set, 1f, 1f).Ease);
    }

    [Fact]
    public void Custom_curve_replaces_the_ease()
    {
        var box = new Box<float>(0f);
        _manager.To(box.Get, box.Set, 10f, 1f).WithEase(t => t * t * t);

        _manager.Update(0.5f, 0.5f);

        // The curve maps 0.5 to 0.125, and 0.125 of the way from 0 to 10 is 1.25.
        Assert.Equal(1.25f, box.Value, 1e-5f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0.1f, 0.2f, 0.3f)]
    public void Vector_colour_and_int_tweens_end_exactly(float x, float y, float z)
    {
        var v2 = new Box<System.Numerics.Vector2>(default);
        var v3 = new Box<System.Numerics.Vector3>(new(1f, 1f, 1f));
        var colour = new Box<TweenColor>(TweenColor.White);
        var number = new Box<int>(0);
        _manager.To(v2.Get, v2.Set, new(x, y), 0.7f);
        _manager.To(v3.Get, v3.Set, new(x, y, z), 0.7f);
        _manager.To(colour.Get, colour.Set, new TweenColor(x, y, z, 0f), 0.7f);
        _manager.To(number.Get, number.Set, 250, 0.7f);

        // Three updates total 0.9, past the 0.7 duration, so each type must land on its end value
        // exactly, component by component.
        for (var i = 0; i < 3; i++)
        {
            _manager.Update(0.3f, 0.3f);
        }

        Assert.Equal(new(x, y), v2.Value);
        Assert.Equal(new(x, y, z), v3.Value);
        Assert.Equal(new TweenColor(x, y, z, 0f), colour.Value);
        Assert.Equal(250, number.Value);
    }

    [Fact]
    public void Int_tween_rounds_to_the_nearest_integer()
    {
        var number = new Box<int>(0);
        _manager.To(number.Get, number.Set, 3, 1f).WithEase(Ease.Linear);

        _manager.Update(0.5f, 0.5f);

        // Halfway is 1.5, which must become 2; truncation would give 1.
        Assert.Equal(2, number.Value);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_durations_and_delays_are_refused(float seconds)
    {
        var box = new Box<float>(0f);
        // The exception comes from the call that receives the bad number, To for a duration and
        // WithDelay for a delay, before any update runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.To(box.Get, box.Set, 1f, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.To(box.Get, box.Set, 1f, 1f).WithDelay(seconds));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Bad_deltas_count_as_no_time(float delta)
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f);
        // Moving to the middle first makes a step backwards visible, and a NaN added to the
        // elapsed time would spoil it for good.
        _manager.Update(0.5f, 0.5f);
        var before = box.Value;

        _manager.Update(delta, delta);

        Assert.Equal(before, box.Value);
        Assert.Equal(0.5f, tween.Elapsed);
    }
}
