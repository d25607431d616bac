/*
 * Pins down which analytics calls the systems make and the exact names, order and texts of the
 * values they send. Each test sets up components on a fresh AnalyticsSystemsFixture, calls Run,
 * and reads what the recording platform kept. The systems react to what changed since the run
 * before, so changes must be made before Run, and a second Run without changes adds no call.
 */
namespace Vantrel.Game.Tests.Analytics;

public sealed class AnalyticsEventTests
{
    [Fact]
    public void Entering_Gameplay_reports_the_start_with_the_level_name()
    {
        var fixture = new AnalyticsSystemsFixture();
        // The level's second argument is null, so the reported name has to come from the number
        // alone.
        fixture.Contexts.meta.ReplaceCurrentLevel(2, null!);
        fixture.SetState(GameState.Gameplay);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        Assert.Equal(("started", "Level: 2"), (call.Name, call.LevelName));
    }

    [Fact]
    public void A_game_over_without_a_round_reports_zeros_and_no_level_name()
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.SetState(GameState.GameOver);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        Assert.Equal(("finished", null, false, 0f), (call.Name, call.LevelName, call.Completed, call.Score));
        Assert.Equal(["SpinsForLevel=0", "TotalGoldGathered=0", "LastEnemy=", "KilledEnemies=0"], call.Pairs);
    }

    [Fact]
    public void A_won_level_reports_its_points_spins_coins_first_enemy_and_kills_in_order()
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceTotalRoundPoints(42);
        fixture.Game.ReplaceSpinCount(3);
        fixture.Game.ReplaceKilledEnemies(2);
        // The gold total adds the coins gathered to the coins spent on rerolls, 7 + 5 = 12. The
        // fixture also puts in 99 gems, which would show in the sum if they were counted.
        fixture.SetRoundCoins(coins: 7, rerollCoins: 5);
        fixture.AddEnemy("Slime (Clone)", 4);
        fixture.AddEnemy("Ogre (Clone)", 9);
        fixture.Contexts.meta.ReplaceGameResult(GameResult.Success);
        fixture.SetState(GameState.GameOver);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        Assert.Equal((true, 42f), (call.Completed, call.Score));
        // LastEnemy holds the first enemy added, Slime and not Ogre, while the attack and skip
        // events read the last one added.
        Assert.Equal(["SpinsForLevel=3", "TotalGoldGathered=12", "LastEnemy=Slime (Clone)", "KilledEnemies=2"], call.Pairs);
        // Pairs turns values into text and hides their types, so the raw values are checked too:
        // the spin count is sent as an int, the kill count as a string.
        Assert.IsType<int>(call.Properties[0].Value);
        Assert.IsType<string>(call.Properties[3].Value);
    }

    /// <summary>
    /// Points are set against health: 10 on 12 leaves 2 and no kill, 12 on 12 kills, and 30 on 12
    /// also leaves 0, because the health left does not go below zero.
    /// </summary>
    [Theory]
    [InlineData(12, 12, "True", "0")]
    [InlineData(10, 12, "False", "2")]
    [InlineData(30, 12, "True", "0")]
    [InlineData(0, 7, "False", "7")]
    public void An_attack_reports_what_its_points_do_to_the_last_enemy(int points, int health, string killed, string left)
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceSpinCount(4);
        fixture.Game.ReplaceTotalPoints(points);
        fixture.SetRoundCoins(coins: 31, rerollCoins: 0);
        // No row uses a health of 100, so a report that read this enemy instead of the last one
        // would fail.
        fixture.AddEnemy("First", 100);
        fixture.AddEnemy("Last", health);
        fixture.Game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.PlayerSpin);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        Assert.Equal("PlayerAttack: ", call.Name);
        Assert.Equal(
            [$"SpinCount=4", $"PointsFromSpin={points}", $"AttackPoints={points}", $"EnemyHealthBeforeAttack:={health}", $"IsEnemyKilled={killed}", $"EnemyHealthLeft={left}", "CurrentCoins:=31"],
            call.Pairs);
    }

    [Fact]
    public void An_attack_without_an_enemy_or_round_values_reports_null_and_zero()
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.EnemyMove);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        // A null value would print as empty text in Pairs, so the "null" expected here is a real
        // string sent to the platform.
        Assert.Equal(
            ["SpinCount=0", "PointsFromSpin=0", "AttackPoints=0", "EnemyHealthBeforeAttack:=null", "IsEnemyKilled=null", "EnemyHealthLeft=null", "CurrentCoins:=0"],
            call.Pairs);
    }

    [Theory]
    [InlineData(CombatClockState.PlayerSpin)]
    [InlineData(CombatClockState.EnemyMove)]
    [InlineData(CombatClockState.ItemPick)]
    public void Other_phases_of_the_clock_report_nothing(CombatClockState phase)
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceCombatClock(phase, CombatClockState.None);

        fixture.Run();

        Assert.Empty(fixture.Platform.Calls);
    }

    [Fact]
    public void Each_entry_into_the_attack_is_reported_once_per_run()
    {
        var fixture = new AnalyticsSystemsFixture();
        // The two changes before the first run make one report, and the second run finds nothing
        // new. The third change sets the same values again but still counts as an entry, which
        // makes two reports in all.
        fixture.Game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.PlayerSpin);
        fixture.Game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.EnemyMove);
        fixture.Run();
        fixture.Run();
        fixture.Game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.EnemyMove);
        fixture.Run();

        Assert.Equal(2, fixture.Platform.Named("PlayerAttack: ").Count());
    }

    [Fact]
    public void A_skip_reports_the_kills_the_count_and_the_last_enemy()
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceKilledEnemies(3);
        fixture.Game.ReplaceTotalPoints(5);
        fixture.AddEnemy("Goblin (Clone)", 8);
        // Two counts set before a single run give one call, which carries the latest count.
        fixture.Game.ReplaceItemSkipCount(1);
        fixture.Game.ReplaceItemSkipCount(2);

        fixture.Run();

        var call = Assert.Single(fixture.Platform.Calls);
        Assert.Equal("OnItemSkip: ", call.Name);
        // The health left is the enemy's health less the total points, 8 - 5 = 3.
        Assert.Equal(["KilledEnemies=3", "SkipCount=2", "CurrentEnemy=Goblin (Clone)", "EnemyHealthLeft=3"], call.Pairs);
    }

    [Fact]
    public void A_skip_without_an_enemy_or_kill_count_reports_null_and_zero()
    {
        var fixture = new AnalyticsSystemsFixture();
        fixture.Game.ReplaceItemSkipCount(1);

        fixture.Run();

        Assert.Equal(["KilledEnemies=0", "SkipCount=1", "CurrentEnemy=null", "EnemyHealthLeft=null"], Assert.Single(fixture.Platform.Calls).Pairs);
    }

    [Theory]
    [InlineData(CombatClockState.ItemPick, 0)]
    [InlineData(CombatClockState.PlayerAttack, 1)]
    public void A_reroll_is_reported_only_in_the_attack_phase(CombatClockState phase, int expected)
    {
        var fixture = new AnalyticsSystemsFixture(rerollPrice: 25);
        fixture.Game.ReplaceCombatClock(phase, CombatClockState.None);
        // This run uses up the clock change, which in the attack phase makes a report of its own;
        // clearing the calls then leaves the reroll to be seen alone.
        fixture.Run();
        fixture.Platform.Calls.Clear();
        fixture.SetRoundCoins(coins: 0, rerollCoins: 50);
        fixture.Game.ReplaceRerollCount(2);

        fixture.Run();

        var calls = fixture.Platform.Named("OnReroll: ").ToList();
        Assert.Equal(expected, calls.Count);
        if (expected == 1)
        {
            // The figures fit together: two rerolls at a price of 25 make the 50 coins stored as
            // expenses.
            Assert.Equal(["KilledEnemies=0", "CurrentEnemy=null", "RerollPrice=25", "RerollExpenses=50", "RerollCount=2"], calls[0].Pairs);
        }
    }
}
