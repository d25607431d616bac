/*
 * Tests how save requests turn into flushes. Setting flagSaveRequest on the Meta context only asks
 * for a save; SaveSystem carries it out when its group executes, and clears the flag. The order of
 * systems in the group therefore decides whether a request is met in the same pass or the next.
 * SaveFixture counts the saves.
 */
namespace Vantrel.Game.Tests.Save;

public class SaveRequestTests
{
    [Fact]
    public void Two_requests_before_the_save_group_runs_give_one_flush_and_clear_the_flag()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveSystem(fixture.Contexts));

        fixture.Contexts.meta.flagSaveRequest = true;
        fixture.Contexts.meta.flagSaveRequest = true;
        tree.Execute();

        Assert.Equal(1, fixture.Saves);
        Assert.False(fixture.Contexts.meta.flagSaveRequest);

        // A second pass without a new request must not save again.
        tree.Execute();
        Assert.Equal(1, fixture.Saves);
    }

    [Fact]
    public void Request_withdrawn_before_the_save_group_runs_flushes_nothing()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveSystem(fixture.Contexts));

        // The flag is raised and lowered before the group runs, so its value at execution counts,
        // not the fact that it changed.
        fixture.Contexts.meta.flagSaveRequest = true;
        fixture.Contexts.meta.flagSaveRequest = false;
        tree.Execute();

        Assert.Equal(0, fixture.Saves);
    }

    [Fact]
    public void Entering_GameOver_flushes_in_the_same_pass_when_the_state_group_runs_before_the_save_group()
    {
        var fixture = new SaveFixture();
        var step = fixture.Group(new SaveGameOnGameOverSystem(fixture.Contexts), new SaveSystem(fixture.Contexts));
        // Leaves an uncommitted value behind, so that HasUncommittedChanges can show that the
        // flush reached the store.
        fixture.Storage.SetInt(SaveKeys.level, 4);

        fixture.Contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        step.Execute();

        Assert.Equal(1, fixture.Saves);
        Assert.False(fixture.Contexts.meta.flagSaveRequest);
        Assert.False(fixture.Preferences.HasUncommittedChanges);
    }

    [Fact]
    public void Request_raised_after_the_save_group_waits_for_the_next_pass()
    {
        var fixture = new SaveFixture();
        // The reverse order of the test above: SaveSystem has already run when the request is
        // raised, so the flag stays set until the next Execute.
        var step = fixture.Group(new SaveSystem(fixture.Contexts), new SaveGameOnGameOverSystem(fixture.Contexts));

        fixture.Contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        step.Execute();
        Assert.Equal(0, fixture.Saves);
        Assert.True(fixture.Contexts.meta.flagSaveRequest);

        step.Execute();
        Assert.Equal(1, fixture.Saves);
    }

    [Fact]
    public void Level_written_without_a_request_stays_in_memory_until_a_flush()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveSystem(fixture.Contexts));

        fixture.Storage.SetInt(SaveKeys.level, 3);
        tree.Execute();

        Assert.Equal(0, fixture.Saves);
        // The value can be read from the store at once, but it stays uncommitted because nothing
        // raised the flag.
        Assert.Equal(3, fixture.Preferences.GetInt(SaveKeys.level));
        Assert.True(fixture.Preferences.HasUncommittedChanges);
    }
}
