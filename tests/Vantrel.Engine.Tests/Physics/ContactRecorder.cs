using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>A component that writes the contacts its object's colliders receive, in both worlds.</summary>
internal sealed class ContactRecorder : SceneComponent,
    ITriggerHandler<Collider3D>, ICollisionHandler<Collision3D>, ITriggerHandler<Collider2D>, ICollisionHandler<Collision2D>
{
    public required List<string> Log { get; init; }

    public void OnTriggerEnter(Collider3D other) => Write("trigger enter", other);

    public void OnTriggerStay(Collider3D other) => Write("trigger stay", other);

    public void OnTriggerExit(Collider3D other) => Write("trigger exit", other);

    public void OnCollisionEnter(Collision3D collision) => Write("collision enter", collision.Collider);

    public void OnCollisionStay(Collision3D collision) => Write("collision stay", collision.Collider);

    public void OnCollisionExit(Collision3D collision) => Write("collision exit", collision.Collider);

    public void OnTriggerEnter(Collider2D other) => Write("trigger2d enter", other);

    public void OnTriggerStay(Collider2D other) => Write("trigger2d stay", other);

    public void OnTriggerExit(Collider2D other) => Write("trigger2d exit", other);

    public void OnCollisionEnter(Collision2D collision) => Write("collision2d enter", collision.Collider);

    public void OnCollisionStay(Collision2D collision) => Write("collision2d stay", collision.Collider);

    public void OnCollisionExit(Collision2D collision) => Write("collision2d exit", collision.Collider);

    private void Write(string what, SceneComponent other) => Log.Add($"{Name}: {what} {other.Name}");
}
