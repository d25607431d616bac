namespace Vantrel.Benchmarks.EntityModel;

/// <summary>A listener of the benchmarked events that only counts its calls, so delivery is all that is measured.</summary>
public sealed class CountingListener : IAnyHealthListener, IHealthListener, IAnyLevelProgressListener, IAnyPressedListener, IAnyPressedRemovedListener
{
    public int Calls { get; private set; }

    public void OnAnyHealth(GameEntity entity, int value) => Calls++;

    public void OnHealth(GameEntity entity, int value) => Calls++;

    public void OnAnyLevelProgress(MetaEntity entity, float value) => Calls++;

    public void OnAnyPressed(InputEntity entity) => Calls++;

    public void OnAnyPressedRemoved(InputEntity entity) => Calls++;
}
