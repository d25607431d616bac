using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Save;

/// <summary>Fresh contexts and a storage over an in-memory preference store that counts its saves; injects systems with them.</summary>
public sealed class SaveFixture
{
    public SaveFixture()
    {
        Storage = new PreferenceStorage(Preferences);
        Storage.Saving.Add(() => Saves++);
        Container.Bind<IStorageService>().ToInstance(Storage);
        Container.Bind<Contexts>().ToInstance(Contexts);
        Container.Build();
    }

    public Contexts Contexts { get; } = new();

    public PreferenceStore Preferences { get; } = PreferenceStore.CreateInMemory();

    public PreferenceStorage Storage { get; }

    public InjectionContainer Container { get; } = new();

    /// <summary>How many times the storage has been saved.</summary>
    public int Saves { get; private set; }

    /// <summary>A group of <paramref name="systems"/> in order, injected and initialised.</summary>
    public Systems Group(params ISystem[] systems)
    {
        var group = new InjectableFeature("Test");
        foreach (var system in systems)
        {
            group.Add(system);
        }

        group.IncjectSelfAndChildren(Container);
        group.Initialize();
        return group;
    }
}
