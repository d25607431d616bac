using System.Numerics;
using Vantrel.Content.Characters;
using Vantrel.Engine;

namespace Vantrel.Content.Pickups;

/// <summary>
/// The pickups of the levels that have any. Each waits at its home beside the player's place (within
/// the player's reach, so it is taken when it arrives there) and drifts in along the combat strip on
/// one of the round's enemies' phases. Homes differ within a level, so each has a key of its own.
/// </summary>
public static class LevelPickups
{
    private static readonly Dictionary<string, (Template Template, Vector3 HomeOffset, int EnemyPhase)[]> _byScene = new(StringComparer.Ordinal)
    {
        ["Level_1_3"] = [(PickupTemplates.Key, new Vector3(0.3f, 0.3f, 0f), 1)],
        ["Level_2_1"] = [(PickupTemplates.Coins, new Vector3(0.3f, 0.25f, 0f), 1), (PickupTemplates.Gem, new Vector3(0.1f, 0.5f, 0f), 2)],
        ["Level_2_2"] = [(PickupTemplates.Key, new Vector3(0.3f, 0.3f, 0f), 2)],
        ["Level_2_3"] = [(PickupTemplates.Gem, new Vector3(0.3f, 0.3f, 0f), 1), (PickupTemplates.Coins, new Vector3(0.2f, -0.2f, 0f), 2)],
    };

    /// <summary>The homes of the pickups of a level scene, in placement order (empty for a level without pickups).</summary>
    public static IEnumerable<Vector3> HomesOf(string sceneName) =>
        _byScene.TryGetValue(sceneName, out var pickups) ? pickups.Select(p => Home(p.HomeOffset)) : [];

    /// <summary>Places the pickups of the level scene being built.</summary>
    public static void Place(SceneBuildContext scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!_byScene.TryGetValue(scene.Scene.Name, out var pickups))
        {
            return;
        }

        foreach (var (template, offset, phase) in pickups)
        {
            var pickup = scene.Instantiate(template);
            pickup.Transform.Position = Home(offset);
            pickup.GetComponent<PickupDrift>()!.enemyPhase = phase;
        }
    }

    /// <summary>A home: an offset from the middle of the player's reach.</summary>
    private static Vector3 Home(Vector3 offset) => WorldLayout.PlayerPlace + PlayerExtras.ReachCenter + offset;
}
