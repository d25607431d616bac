/*
 * Checks the storage that StorageInstaller binds in a tree of containers. MakeRoot binds the
 * engine events and one preference store, and MakeScene adds a child container with its own
 * installer. Raising pause or quit on the shared _engineEvents makes the storages save. The second
 * test uses a real file and plays two runs, closing the store between them.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Common.Storage;

public sealed class StorageInstallerTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test its own directory, so tests can't read each other's files.
    /// </summary>
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "vantrel-storage-" + Guid.NewGuid().ToString("N"));
    private readonly ApplicationEvents _engineEvents = new();

    private string PreferencePath => Path.Combine(_directory, "preferences.json");

    public void Dispose()
    {
        // The store for this path is closed before its directory is deleted. The existence check
        // covers a test that never wrote a file.
        PreferenceStore.Open(PreferencePath).Close();
        if (Directory.Exists(_directory))
        {
            Directory.Delete(_directory, recursive: true);
        }
    }

    [Fact]
    public void Each_container_gets_its_own_storage_over_the_one_preference_store_and_both_save_on_pause_and_quit()
    {
        var root = MakeRoot(PreferenceStore.CreateInMemory());
        var boot = MakeScene(root);
        // The core container is a child of the boot container, yet its own installer must give it
        // a separate storage and not the inherited one.
        var core = MakeScene(boot);
        var bootStorage = boot.Resolve<IStorageService>();
        var coreStorage = core.Resolve<IStorageService>();
        var saves = new List<string>();
        bootStorage.Saving.Add(() => saves.Add("boot"));
        coreStorage.Saving.Add(() => saves.Add("core"));

        bootStorage.SetInt("vtr.level", 4);
        _engineEvents.RaisePause(true);
        _engineEvents.RaiseQuit();

        Assert.NotSame(bootStorage, coreStorage);
        Assert.Same(bootStorage, boot.Resolve<IStorageService>());
        // The value is visible without a load because both storages read the same preference
        // store.
        Assert.Equal(4, coreStorage.GetInt("vtr.level"));
        // Each of the two events saves both storages once, boot before core, which makes four
        // entries.
        Assert.Equal(["boot", "core", "boot", "core"], saves);
    }

    [Fact]
    public void What_was_written_before_quitting_is_read_by_the_next_run()
    {
        var first = MakeScene(MakeRoot(PreferenceStore.Open(PreferencePath))).Resolve<IStorageService>();
        first.SetInt("vtr.level", 6);
        first.SetDate("vtr.lastPlayed", new DateTime(2026, 12, 27));
        first.SetStringList("vtr.pickups", ["a", "b"]);
        // Nothing here calls Save, so only the quit event can commit the three values before the
        // store is closed.
        _engineEvents.RaiseQuit();
        PreferenceStore.Open(PreferencePath).Close();

        var second = MakeScene(MakeRoot(PreferenceStore.Open(PreferencePath))).Resolve<IStorageService>();

        Assert.Equal(6, second.GetInt("vtr.level"));
        Assert.Equal(new DateTime(2026, 12, 27).Ticks, second.GetDate("vtr.lastPlayed").Ticks);
        Assert.Equal(["a", "b"], second.GetStringList("vtr.pickups"));
    }

    private InjectionContainer MakeRoot(PreferenceStore preferences)
    {
        // The instances are bound at the root so that every child container resolves the same
        // events and the same store.
        var root = new InjectionContainer();
        root.Bind<ApplicationEvents>().ToInstance(_engineEvents);
        root.Bind<PreferenceStore>().ToInstance(preferences);
        root.Install(new AppEventsInstaller());
        root.Build();
        return root;
    }

    private static InjectionContainer MakeScene(InjectionContainer parent)
    {
        var container = parent.CreateChild();
        container.Install(new StorageInstaller());
        container.Build();
        return container;
    }
}
