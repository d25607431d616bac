using Vantrel.Engine;

namespace Vantrel.Game.Tests.SceneObjectEntities;

/// <summary>An ordinary component that looks for its object's entity when it starts.</summary>
public sealed class EntityReader : SceneComponent
{
    public GameEntity? SeenAtStart { get; private set; }

    protected override void OnStart() => SeenAtStart = GetComponentInParent<SceneObjectEntity>()?.Entity;
}
