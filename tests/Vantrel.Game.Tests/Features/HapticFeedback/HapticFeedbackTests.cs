/*
 * Checks which device pulses the game's haptic systems ask for, and when, during spins, pickups,
 * point collection and the end of a round. Tests usually build a rig over the booted game, change
 * its contexts, execute the rig's frame or step group by hand and read the recording device. Spin
 * tests also advance the host clock, because the reel pulses wait on timers. The pulse count, the
 * kind mapping and the stored switch are checked without a rig.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.HapticFeedback;

[Collection(BootedGameCollection.Name)]
public sealed class HapticFeedbackTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    /// <summary>
    /// The rows fit n = (spinningTime - before) / between. For 1.25, 0 and 0.5, n is 2.5, which
    /// rounds to 2 and gives 3 pulses; for 1.75 it is 3.5, which rounds to 4 and gives 5. A short
    /// spin of 0.1 with before 0.5 gives n = -2, and the count stops at 0 instead of going
    /// negative. A zero or negative gap gives no pulses.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 0.2f, 5)]
    [InlineData(1.25f, 0f, 0.5f, 3)]
    [InlineData(1.75f, 0f, 0.5f, 5)]
    [InlineData(0.1f, 0.2f, 0.2f, 1)]
    [InlineData(0.1f, 0.5f, 0.2f, 0)]
    [InlineData(1f, 0.2f, 0f, 0)]
    [InlineData(1f, 0.2f, -0.2f, 0)]
    public void A_spin_gives_n_plus_one_reel_pulses_with_n_rounded_half_to_even(float spinningTime, float before, float between, int pulses) =>
        Assert.Equal(pulses, HapticFeedbackOnSpinSystem.ReelPulseCount(spinningTime, before, between));

    /// <summary>
    /// The last row casts a number that none of the named rows uses, to show that an unknown kind
    /// maps to None rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(HapticFeedbcakType.LightImpact, DeviceHapticKind.LightImpact)]
    [InlineData(HapticFeedbcakType.MediumImpact, DeviceHapticKind.MediumImpact)]
    [InlineData(HapticFeedbcakType.HeavyImpact, DeviceHapticKind.HeavyImpact)]
    [InlineData(HapticFeedbcakType.Success, DeviceHapticKind.Success)]
    [InlineData(HapticFeedbcakType.Failure, DeviceHapticKind.Failure)]
    [InlineData(HapticFeedbcakType.Selection, DeviceHapticKind.Selection)]
    [InlineData(HapticFeedbcakType.Warning, DeviceHapticKind.Warning)]
    [InlineData((HapticFeedbcakType)42, DeviceHapticKind.None)]
    public void Each_kind_plays_as_the_device_kind_of_its_name(HapticFeedbcakType kind, DeviceHapticKind expected) =>
        Assert.Equal(expected, DeviceHapticFeedbackService.ToDeviceHapticType(kind));

    [Fact]
    public void A_spin_pulses_once_at_once_then_at_each_reel_step_on_the_scaled_clock()
    {
        var rig = Rig(spinningTime: 1f, before: 0.2f, between: 0.2f);
        var start = _game.Host.Clock.Time;

        _game.Contexts.game.isSpinRequest = true;
        rig.Frame.Execute();
        // The last of the five pulses is due at 0.2 + 4 * 0.2 = 1.0 seconds, so 1.3 seconds leaves
        // room for it and would also reveal a sixth at 1.2.
        _game.Host.StepSeconds(1.3);

        Assert.Equal([DeviceHapticKind.Selection, .. Enumerable.Repeat(DeviceHapticKind.MediumImpact, 5)], rig.Device.Kinds);
        // The immediate Selection pulse is skipped, leaving the reel pulses. Each may come up to
        // 0.021 seconds late, since timers fire on stepped frames, but not early.
        var offsets = rig.Device.Played.Skip(1).Select(p => p.Time - start).ToArray();
        Assert.All(offsets.Zip([0.2f, 0.4f, 0.6f, 0.8f, 1.0f]), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 0.021f));
    }

    [Fact]
    public void Switched_off_no_pulse_plays_while_the_spin_timers_still_run()
    {
        var rig = Rig(spinningTime: 1f, before: 0.2f, between: 0.2f);
        _game.Contexts.meta.isHapticDisabled = true;
        var timers = _game.Contexts.game.GetGroup(GameMatcher.Timer);

        _game.Contexts.game.isSpinRequest = true;
        rig.Frame.Execute();
        // The group may hold timers other than the spin's, so the checks below ask for at least
        // five pending and at least five gone, not for exact counts.
        var pending = timers.Count;
        _game.Host.StepSeconds(1.3);

        Assert.True(pending >= 5);
        Assert.Empty(rig.Device.Played);
        Assert.True(timers.Count <= pending - 5);
    }

    [Theory]
    [InlineData(GameResult.Success, new[] { DeviceHapticKind.Success })]
    [InlineData(GameResult.Failure, new[] { DeviceHapticKind.Failure })]
    [InlineData(GameResult.None, new DeviceHapticKind[0])]
    public void The_rounds_end_pulses_for_its_result(GameResult result, DeviceHapticKind[] expected)
    {
        var rig = Rig();

        _game.Contexts.meta.ReplaceGameResult(result);
        rig.Frame.Execute();

        Assert.Equal(expected, rig.Device.Kinds);
    }

    [Fact]
    public void Each_touch_of_a_pickup_pulses_once_and_other_touches_do_not()
    {
        var rig = Rig();
        var detector = _game.Contexts.game.CreateEntity();
        var first = Pickup();
        var second = Pickup();
        var input = _game.Contexts.input;

        // Only these first two triggers should pulse: both are Enter events on a collectible. The
        // other four each break one condition, by a Stay or Exit event, an entity that is not
        // collectible, or no entity.
        input.CreateEntity().AddTrigger(detector, first, CollisionEventType.Enter);
        input.CreateEntity().AddTrigger(detector, second, CollisionEventType.Enter);
        input.CreateEntity().AddTrigger(detector, first, CollisionEventType.Stay);
        input.CreateEntity().AddTrigger(detector, first, CollisionEventType.Exit);
        input.CreateEntity().AddTrigger(detector, _game.Contexts.game.CreateEntity(), CollisionEventType.Enter);
        input.CreateEntity().AddTrigger(detector, null, CollisionEventType.Enter);
        rig.Step.Execute();

        Assert.Equal([DeviceHapticKind.LightImpact, DeviceHapticKind.LightImpact], rig.Device.Kinds);
    }

    [Theory]
    [InlineData(0, 0, new DeviceHapticKind[0])]
    [InlineData(12, 0, new[] { DeviceHapticKind.MediumImpact })]
    [InlineData(0, 3, new[] { DeviceHapticKind.Selection })]
    public void The_collected_total_and_bonus_points_pulse_unless_zero_and_leaving_the_item_pick_gives_a_selection(int total, int bonus, DeviceHapticKind[] expected)
    {
        var rig = Rig();

        _game.Contexts.game.ReplaceTotalRoundPoints(total);
        _game.Contexts.game.CreateEntity().AddBonusPoints(bonus, false, 0, false);
        rig.Frame.Execute();
        Assert.Equal(expected, rig.Device.Kinds);

        // The clock moves from ItemPick, the second argument, to PlayerSpin. The device keeps its
        // earlier pulses, so the expected list grows by one Selection.
        _game.Contexts.game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick);
        rig.Frame.Execute();
        Assert.Equal([.. expected, DeviceHapticKind.Selection], rig.Device.Kinds);
    }

    [Fact]
    public void Start_up_reads_the_switch_the_haptics_button_writes()
    {
        Assert.False(_game.Contexts.meta.isHapticDisabled);
        // The first game is shut down before the second boots. Dispose runs on it again when the
        // test ends, so it has to bear a second call.
        _game.Dispose();

        // The preference is set in the boot callback because start-up reads it; a stored 1 means
        // haptics are disabled.
        using var game = new BootedGame(preferences => preferences.SetInt(SaveKeys.hapticFeedback, 1));
        game.StepUntilBooted();
        game.Host.StepFrames(2);

        Assert.True(game.Contexts.meta.isHapticDisabled);
    }

    public void Dispose() => _game.Dispose();

    private GameEntity Pickup()
    {
        var pickup = _game.Contexts.game.CreateEntity();
        pickup.isCollectible = true;
        return pickup;
    }

    /// <summary>
    /// The timings are written before the rig is created, since its constructor already initializes
    /// the haptic groups. The defaults give a spin of five reel pulses.
    /// </summary>
    private HapticRig Rig(float spinningTime = 1f, float before = 0.2f, float between = 0.2f)
    {
        var config = _game.CoreContainer.Resolve<HapticFeedbackConfig>();
        config.delayBeforeSpinHaptics = before;
        config.delayBetweenSpinHaptics = between;
        _game.CoreContainer.Resolve<PlayerConfig>().spinningTime = spinningTime;
        return new HapticRig(_game);
    }
}
