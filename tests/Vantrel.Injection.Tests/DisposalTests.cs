/*
 * Checks which objects a container disposes and in what order. The helper classes write their own
 * names into a shared Journal when disposed, so the list shows both the order and any repeated
 * call. Each test binds the helpers, builds so the singles exist, disposes, and then compares the
 * journal.
 */
namespace Vantrel.Injection.Tests;

public sealed class DisposalTests
{
    private sealed class Journal
    {
        public List<string> Disposed { get; } = [];
    }

    private sealed class Saver(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Disposed.Add(nameof(Saver));
    }

    private sealed class Listener(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Disposed.Add(nameof(Listener));
    }

    private sealed class Given(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Disposed.Add(nameof(Given));
    }

    /// <summary>
    /// Disposal throws before anything is recorded, so this class shows up through the exception
    /// and not through a journal.
    /// </summary>
    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new IOException("cannot close");
    }

    [Fact]
    public void Dispose_ends_the_singles_it_made_last_bound_first_and_leaves_what_it_was_given()
    {
        var journal = new Journal();
        var parent = new InjectionContainer();
        parent.Bind<Journal>().ToInstance(journal);
        // The parent has its own Listener. If disposing the child reached up to the parent, a
        // second Listener entry would appear.
        parent.Bind<Listener>().AsSingle().MadeAtBuild();
        parent.Build();
        var child = parent.CreateChild();
        child.Bind<Saver>().AsSingle().MadeAtBuild();
        child.Bind<Listener>().AsSingle().MadeAtBuild();
        child.Bind<Given>().ToInstance(new Given(journal));
        // The factory creates this object, yet it counts as given: no Given entry is expected even
        // though it is a single made at build.
        child.Bind<IDisposable>().ToFactory(_ => new Given(journal)).AsSingle().MadeAtBuild();
        child.Build();

        child.Dispose();
        // The second call must add nothing; otherwise the journal would hold four names instead of
        // two.
        child.Dispose();

        Assert.Equal([nameof(Listener), nameof(Saver)], journal.Disposed);
    }

    [Fact]
    public void A_single_that_fails_to_dispose_does_not_keep_the_others_alive()
    {
        var journal = new Journal();
        var container = new InjectionContainer();
        container.Bind<Journal>().ToInstance(journal);
        container.Bind<Saver>().AsSingle().MadeAtBuild();
        // Bound last and therefore disposed first, so the Saver entry proves that disposal went on
        // after the exception.
        container.Bind<Failing>().AsSingle().MadeAtBuild();
        container.Build();

        var error = Assert.Throws<InvalidOperationException>(container.Dispose);

        Assert.IsType<IOException>(error.InnerException);
        Assert.Equal([nameof(Saver)], journal.Disposed);
    }
}
