/*
 * Checks that AutoSaveSystem saves its storage on pause and quit, stops once disposed, and is not
 * held up by another storage that fails. Raise fires an engine event, ApplicationEventManager
 * passes it on, and the storage's Saving callbacks show that a save took place. The test framework
 * builds a new instance for each case, so the fields start fresh.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Common.Storage;

public class AutoSaveSystemTests
{
    private readonly ApplicationEvents _engineEvents = new();
    private readonly ApplicationEventManager _appEvents = new();
    private readonly PreferenceStorage _storage = new(PreferenceStore.CreateInMemory());
    private int _saves;

    public AutoSaveSystemTests()
    {
        // Links the two event objects; without it, what Raise fires would not reach the auto save.
        _appEvents.Init(_engineEvents);
        _storage.Saving.Add(() => _saves++);
    }

    [Theory]
    [InlineData(new[] { "pause" }, 1)]
    [InlineData(new[] { "pause", "resume" }, 1)]
    [InlineData(new[] { "quit" }, 1)]
    [InlineData(new[] { "pause", "resume", "pause", "quit" }, 3)]
    public void Saves_on_pause_and_quit_but_not_on_resume(string[] events, int saves)
    {
        _ = new AutoSaveSystem(_appEvents, _storage);

        foreach (var name in events)
        {
            Raise(name);
        }

        Assert.Equal(saves, _saves);
    }

    [Fact]
    public void A_disposed_auto_save_saves_no_more()
    {
        new AutoSaveSystem(_appEvents, _storage).Dispose();

        Raise("pause");
        Raise("quit");

        Assert.Equal(0, _saves);
        // The handler has to be removed from the event, not merely do nothing.
        Assert.Equal(0, _appEvents.ApplicationQuit.Count);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    public void A_storage_that_fails_to_save_does_not_stop_the_next_one_from_saving(string occasion)
    {
        var failing = new PreferenceStorage(PreferenceStore.CreateInMemory());
        // The failing storage is registered first, so its exception comes up before the second
        // storage has had its turn.
        failing.Saving.Add(() => throw new IOException("the disk went away"));
        _ = new AutoSaveSystem(_appEvents, failing);
        var preferences = PreferenceStore.CreateInMemory();
        var second = new PreferenceStorage(preferences);
        _ = new AutoSaveSystem(_appEvents, second);
        second.SetObject("o", 3);

        using var log = Log.Capture();
        Raise(occasion);

        // The key list and the absence of uncommitted changes show that the second storage was
        // both written and committed.
        Assert.Equal("[\"o\"]", preferences.GetString(StorageBase.ObjectsKey));
        Assert.False(preferences.HasUncommittedChanges);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(occasion, StringComparison.Ordinal));
    }

    private void Raise(string name)
    {
        switch (name)
        {
            case "pause":
                _engineEvents.RaisePause(true);
                break;
            case "resume":
                _engineEvents.RaisePause(false);
                break;
            // Names other than pause and resume raise quit, so a new occasion needs its own case.
            default:
                _engineEvents.RaiseQuit();
                break;
        }
    }
}
