using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>
/// The level scenes, one per level configuration, each registered under the <c>sceneName</c> that
/// its level names. A level scene loads additively over the core scene and its container is a child
/// of the core scene's. It holds only what belongs to the level: the place of the board and the
/// spawn points of the player and of the enemies; the screens, cameras and views that listen to the
/// Meta context live in the core scene, so unloading a level leaves none of them behind.
/// </summary>
public static class LevelScenes
{
    public const string BoardName = "Board";
    public const string PlayerSpawnPointName = "PlayerSpawnPoint";
    public const string EnemySpawnPointName = "EnemySpawnPoint";

    /// <summary>The names of the level scenes, as the level configurations give them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Level_1_1",
        "Level_1_2",
        "Level_1_3",
        "Level_2_1",
        "Level_2_2",
        "Level_2_3",
    ];

    /// <summary>A new definition of every level scene, in <see cref="Names"/> order.</summary>
    public static IEnumerable<SceneDefinition> CreateDefinitions()
    {
        foreach (var name in Names)
        {
            yield return new SceneDefinition(name, Build) { ParentSceneName = CoreScene.Name };
        }
    }

    private static void Build(SceneBuildContext scene)
    {
        LevelBoard.Build(scene);
        SpawnPoint(scene, PlayerSpawnPointName, WorldLayout.PlayerPlace, CharacterType.Player);
        SpawnPoint(scene, EnemySpawnPointName, WorldLayout.EnemyEntrancePlace, CharacterType.Enemy);
        Pickups.LevelPickups.Place(scene);
    }

    /// <summary>An object whose entity marks where characters of <paramref name="type"/> are placed.</summary>
    private static void SpawnPoint(SceneBuildContext scene, string name, Vector3 place, CharacterType type)
    {
        var point = scene.CreateObject(name);
        point.Transform.Position = place;
        point.AddComponent<SceneObjectEntity>();
        point.AddComponent<AddSpawnPointComponent>().characterType = type;
    }
}
