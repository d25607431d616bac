/*
 * Drives the combat clock inside the booted game and checks which state follows which. A test
 * starts a round through RoundInPlay, overwrites the clock, spin count or points it needs, then
 * sends requests and runs frames. The clock is a pair, so the assertions compare the current state
 * together with the state it came from. The game's contexts are process-wide, which is why the
 * class sits in the booted-game collection and disposes a game before the next one starts.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using static Vantrel.CombatClockState;

namespace Vantrel.Game.Tests.CombatClock;

[Collection(BootedGameCollection.Name)]
public sealed class CombatClockTests
{
    /// <summary>
    /// The previous state matters in some rows: with 0 points PlayerAttack goes to EnemyKilledCheck
    /// after PlayerSpin, but to ItemPick after EnemyMove. The short-cut rows also fix which rule
    /// wins at 0 spins. From (PlayerAttack, EnemyMove), 0 points still lead to ItemPick, while 3
    /// points fall back to PlayerSpin. From EnemyMove, 1 point leads to PlayerAttack although
    /// nothing was spun.
    /// </summary>
    public static TheoryData<CombatClockState, CombatClockState, int?, int, CombatClockState> Steps => new()
    {
        // current, previous, total points (null: none yet), spins -> next
        { None, None, null, 1, PlayerSpin },
        { PlayerSpin, ItemPick, null, 1, PlayerAttack },
        { PlayerAttack, PlayerSpin, 3, 1, EnemyKilledCheck },
        { PlayerAttack, PlayerSpin, 0, 1, EnemyKilledCheck },
        { EnemyKilledCheck, PlayerAttack, null, 1, EnemyMove },
        { EnemyMove, EnemyKilledCheck, null, 1, EnemyAttack },
        { EnemyMove, EnemyKilledCheck, 0, 1, EnemyAttack },
        { EnemyAttack, EnemyMove, null, 1, ItemPick },
        { ItemPick, EnemyAttack, null, 1, PlayerSpin },
        { (CombatClockState)99, None, null, 1, None },

        // before the round's first spin every step of the table leads to the spin
        { PlayerSpin, None, null, 0, PlayerSpin },
        { EnemyKilledCheck, PlayerAttack, null, 0, PlayerSpin },
        { EnemyMove, None, null, 0, PlayerSpin },
        { (CombatClockState)99, None, null, 0, PlayerSpin },

        // the short-cuts
        { PlayerAttack, EnemyMove, 0, 0, ItemPick },
        { PlayerAttack, EnemyMove, 0, 2, ItemPick },
        { PlayerAttack, EnemyMove, null, 2, ItemPick },
        { PlayerAttack, EnemyMove, 3, 2, EnemyKilledCheck },
        { PlayerAttack, EnemyMove, 3, 0, PlayerSpin },
        { EnemyMove, EnemyKilledCheck, 1, 0, PlayerAttack },
        { EnemyMove, EnemyKilledCheck, 5, 2, PlayerAttack },
    };

    [Fact]
    public void Entering_Gameplay_sets_the_clock_to_the_enemies_move_and_the_first_request_leads_to_the_spin()
    {
        using var game = RoundInPlay.Start();

        Assert.Equal((EnemyMove, None), RoundInPlay.Clock(game));
        Assert.Equal(0, game.Contexts.game.spinCount.value);

        // No spin has been counted yet, so EnemyMove leads to PlayerSpin here and not to
        // EnemyAttack.
        RoundInPlay.Progress(game);
        Assert.Equal((PlayerSpin, EnemyMove), RoundInPlay.Clock(game));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_request_advances_the_clock_one_step_of_its_table(CombatClockState current, CombatClockState previous, int? points, int spins, CombatClockState next)
    {
        using var game = RoundInPlay.Start();

        // The killed-enemy check steps the clock itself while enemies or waves are left.
        if (current == EnemyKilledCheck)
        {
            RoundInPlay.EndWaves(game);
        }

        // The row is written after the round has started and no frame runs before the request, so
        // the step begins from exactly these values.
        game.Contexts.game.ReplaceCombatClock(current, previous);
        game.Contexts.game.ReplaceSpinCount(spins);
        // For null the component is left as the round's start left it, which is a different case
        // from a total of 0.
        if (points is { } value)
        {
            game.Contexts.game.ReplaceTotalPoints(value);
        }

        RoundInPlay.Progress(game);

        // The state just left becomes the previous one, whatever previous state the row began
        // with.
        Assert.Equal((next, current), RoundInPlay.Clock(game));
    }

    [Fact]
    public void Two_requests_of_one_frame_make_two_steps_and_listeners_see_only_the_last()
    {
        using var game = RoundInPlay.Start();
        game.Contexts.game.ReplaceSpinCount(1);
        game.Contexts.game.ReplaceCombatClock(ItemPick, EnemyAttack);
        // This frame deals with the change to ItemPick before the listener exists, so what the
        // list collects comes from the two requests.
        game.Host.StepFrames(1);
        var seen = new List<CombatClockState>();
        game.Contexts.game.CreateEntity().AddAnyCombatClockListener(new ClockListener(seen));

        RoundInPlay.Progress(game, requests: 2);

        // The steps are ItemPick to PlayerSpin, then PlayerSpin to PlayerAttack. The event systems
        // stand after the clock in the tree, so the listener is called once, with the final state.
        Assert.Equal((PlayerAttack, PlayerSpin), RoundInPlay.Clock(game));
        Assert.Equal([PlayerAttack], seen);
    }

    [Fact]
    public void A_request_made_after_the_clock_ran_counts_in_the_next_frame_though_its_entity_is_gone()
    {
        using var game = RoundInPlay.Start();
        GameEntity? request = null;
        var once = true;
        // The probe joins the end of the variable-step tree, behind the clock, so its request
        // comes too late for the clock's run in that frame.
        game.CoreContainer.Resolve<VariableStepSystems>().Add(new TreeProbe("late request", [])
        {
            OnExecute = () =>
            {
                if (once)
                {
                    once = false;
                    CombatClockComponent.ProgressClock(game.Contexts);
                    request = game.Contexts.game.GetEntities().Last(e => e.isProgressCombatClockRequest);
                }
            },
        });

        game.Host.StepFrames(1);
        Assert.Equal((EnemyMove, None), RoundInPlay.Clock(game));
        // The cleanup at the end of the frame has already destroyed the request entity, yet the
        // next frame still takes the step. A request counts by having been made, not by being
        // alive when the clock runs.
        Assert.False(request!.isEnabled);

        game.Host.StepFrames(1);
        Assert.Equal((PlayerSpin, EnemyMove), RoundInPlay.Clock(game));
    }

    [Theory]
    [InlineData(GameState.MainMenu)]
    [InlineData(GameState.GameOver)]
    public void Requests_outside_Gameplay_are_dropped(GameState state)
    {
        using var game = RoundInPlay.Start();
        game.GameStateService.SetState(state);
        game.Host.StepFrames(1);

        RoundInPlay.Progress(game, requests: 2);
        // The extra frames show that the requests are not held back and taken later.
        game.Host.StepFrames(2);

        Assert.Equal((EnemyMove, None), RoundInPlay.Clock(game));
    }

    [Fact]
    public void A_level_load_takes_the_clock_and_the_spin_count_and_the_next_round_makes_them_again()
    {
        using var game = RoundInPlay.Start();
        // One step moves the clock off its opening value, so finding (EnemyMove, None) again at
        // the end means that the clock was made anew.
        RoundInPlay.Progress(game);
        // The entity is kept because the context will later answer with the new round's spin
        // count.
        var spinCount = game.Contexts.game.spinCountEntity;
        game.GameStateService.SetState(GameState.GameOver);
        game.GameStateService.SetGameResult(GameResult.Failure);
        game.Host.StepFrames(1);

        game.Host.Click(game.Host.FindComponents<Button>().Single(b => b.Name == "ContinueButton"));
        game.Host.StepUntil(() => game.Contexts.meta.hasLevelLoading, maxFrames: 30);
        // Waiting for the clock to disappear comes before waiting for its return; the last wait
        // alone could not tell a new clock from one that survived the load.
        game.Host.StepUntil(() => !game.Contexts.game.hasCombatClock, maxFrames: 120);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay && game.Contexts.game.hasCombatClock, maxFrames: 120);

        Assert.Equal((EnemyMove, None), RoundInPlay.Clock(game));
        Assert.False(spinCount!.isEnabled);
        Assert.Equal(0, game.Contexts.game.spinCount.value);
    }

    private sealed class ClockListener(List<CombatClockState> seen) : IAnyCombatClockListener
    {
        public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) => seen.Add(current);
    }
}
