/*
 * Receives trigger and collision callbacks as a scene component and writes each as one line into a
 * list supplied by its creator, with a 2d mark in the kind for the planar world.
 */
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>A component that writes the contacts its object's colliders receive, in both worlds.</summary>
internal sealed class ContactRecorder : SceneComponent,
    ITriggerHandler<Collider3D>, ICollisionHandler<Collision3D>, ITriggerHandler<Collider2D>, ICollisionHandler<Collision2D>
{
    /// <summary>
    /// The list belongs to the caller; recorders given the same one keep the order of events across
    /// objects.
    /// </summary>
    public required List<string> Log { get; init; }

    public void OnTrigger(ContactPhase phase, Collider3D other) => Write($"trigger {Phase(phase)}", other);

    public void OnCollision(ContactPhase phase, Collision3D collision) => Write($"collision {Phase(phase)}", collision.Collider);

    public void OnTrigger(ContactPhase phase, Collider2D other) => Write($"trigger2d {Phase(phase)}", other);

    public void OnCollision(ContactPhase phase, Collision2D collision) => Write($"collision2d {Phase(phase)}", collision.Collider);

    private static string Phase(ContactPhase phase) => phase.ToString().ToLowerInvariant();

    /// <summary>
    /// A recorder named ball entering a 2D trigger named box writes "ball: trigger2d enter box".
    /// </summary>
    private void Write(string what, SceneComponent other) => Log.Add($"{Name}: {what} {other.Name}");
}
