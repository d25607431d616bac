using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Physics;

/// <summary>Objects with colliders in a scene of their own over the booted game's core scene, and a log of the contact entities the Input context receives.</summary>
internal sealed class ContactScene
{
    private static int _sceneCount;

    private readonly BootedGame _game;

    public ContactScene(BootedGame game)
    {
        _game = game;
        game.Contexts.input.GetGroup(InputMatcher.Trigger).OnEntityAdded += (_, entity, _, _) =>
            Triggers.Add((entity.trigger.detectorEntity, entity.trigger.triggerEntity, entity.trigger.eventType));
        game.Contexts.input.GetGroup(InputMatcher.Collision).OnEntityAdded += (_, entity, _, _) =>
            Collisions.Add((entity.collision.detectorEntity, entity.collision.colliderEntity, entity.collision.eventType, entity.collision.collisionData));
    }

    public List<(GameEntity Detector, GameEntity? Other, CollisionEventType Type)> Triggers { get; } = [];

    public List<(GameEntity Detector, GameEntity? Other, CollisionEventType Type, Collision3D Record)> Collisions { get; } = [];

    /// <summary>Builds a scene with <paramref name="build"/> and loads it over the core scene.</summary>
    public void Load(Action<SceneBuildContext> build)
    {
        var name = "ContactScene" + ++_sceneCount;
        _game.Host.Scenes.Registry.Register(new SceneDefinition(name, build) { ParentSceneName = Content.CoreScene.Name });
        _game.Host.LoadScene(name);
    }

    /// <summary>An object at <paramref name="position"/> with an entity, a sphere collider, a kinematic body and the named processors.</summary>
    public static SceneObject Body(SceneBuildContext scene, string name, Vector3 position, ColliderKind kind, params string[] processors)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = position;
        var binding = root.AddComponent<SceneObjectEntity>();
        binding.componentProcessors = processors.Select(p => new SceneObjectEntity.ComponentProcessors { componentProcessor = p }).ToList();
        root.AddComponent<SphereCollider3D>().Kind = kind;
        root.AddComponent<RigidBody3D>().Motion = BodyMotion.Kinematic;
        return root;
    }
}
