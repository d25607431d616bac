namespace Vantrel.Engine;

/// <summary>A world stepped by the frame loop once per physics step (see <see cref="EngineRuntime.AddPhysicsSimulation"/>).</summary>
public interface IPhysicsSimulation
{
    /// <summary>Advances the world by <paramref name="deltaTime"/> scaled seconds (the fixed step length).</summary>
    void Simulate(float deltaTime);
}
