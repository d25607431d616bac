/*
 * Observes both physics worlds for the tests and turns their callbacks into text lines. The
 * trigger and collision methods pass through Add, which writes the line and then calls OnAny, so a
 * test can throw or call back into the world from inside a delivery. 3D collision records are also
 * kept for tests that check their contents.
 */
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>Writes each contact event as "Phase kind self>other" so sequences read as plain lists.</summary>
internal sealed class ContactLog : IContactObserver<Collider3D, Collision3D>, IContactObserver<Collider2D, Collision2D>
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>
    /// Holds the instances the world passed in, not copies, so tests can check whether a record is
    /// reused.
    /// </summary>
    public List<Collision3D> Records3D { get; } = [];

    public Action? OnAny { get; set; }

    /// <summary>
    /// Returns a copy and empties the log, so the next call gives only newer lines. Records3D is
    /// left as it is.
    /// </summary>
    public List<string> Take()
    {
        var taken = _lines.ToList();
        _lines.Clear();
        return taken;
    }

    public void OnTrigger(ContactPhase phase, Collider3D self, Collider3D other) => Add(phase, "trigger", self, other);

    public void OnCollision(ContactPhase phase, Collider3D self, Collision3D contact)
    {
        Records3D.Add(contact);
        Add(phase, "collision", self, contact.Collider);
    }

    public void OnTrigger(ContactPhase phase, Collider2D self, Collider2D other) => Add(phase, "trigger", self, other);

    public void OnCollision(ContactPhase phase, Collider2D self, Collision2D contact) => Add(phase, "collision", self, contact.Collider);

    private void Add(ContactPhase phase, string kind, SceneComponent self, SceneComponent other)
    {
        // The line comes first so that it stays even if OnAny throws. BroadphaseTests cuts this
        // text at its last space and matches the phase at its start, so the format and names
        // without spaces matter there.
        _lines.Add($"{phase} {kind} {PhysicsFixture.NameOf(self)}>{PhysicsFixture.NameOf(other)}");
        OnAny?.Invoke();
    }
}
