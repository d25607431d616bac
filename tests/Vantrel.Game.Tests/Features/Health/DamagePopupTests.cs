/*
 * Checks the damage numbers shown over a character that is hit. The angle formula is tested on its
 * own; the other tests start a CombatRound, send hits through it and step the game so that they
 * are handled. Popups then gathers the visible labels, while HitCount on the character's
 * DamagePopup shows which hits were counted.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Combat;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.HealthDisplays;

[Collection(BootedGameCollection.Name)]
public sealed class DamagePopupTests
{
    [Fact]
    public void The_angles_of_successive_hits_repeat_every_six_and_lean_left_when_positive()
    {
        // The expected values carry two decimals, so the results are rounded to match. Twelve hits
        // cover two cycles: hits 1 and 7 both give -16.67, while hit 4 gives +16.67.
        var angles = Enumerable.Range(0, 12).Select(k => MathF.Round(DamagePopup.AngleOf(k), 2)).ToArray();

        Assert.Equal([0f, -16.67f, 33.33f, 0f, 16.67f, -33.33f, 0f, -16.67f, 33.33f, 0f, 16.67f, -33.33f], angles);
    }

    [Fact]
    public void Each_hit_pops_a_red_number_over_its_target_from_the_world_ui_pool_at_its_own_angle()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var popup = enemy.sceneObject.instance.GetComponent<DamagePopup>()!;
        var before = popup.HitCount;

        round.Hit(enemy, 3);
        round.Step(2);
        round.Hit(enemy, 4);
        round.Step(2);
        round.StepSeconds(0.4);

        var shown = Popups(round).OrderBy(l => l.Text).ToList();
        Assert.Equal(["3", "4"], shown.Select(l => l.Text));
        // Only red, green and blue are compared: the expected colour takes over the label's own
        // alpha, which may have changed by now.
        Assert.All(shown, l => Assert.Equal(Palette.Damage.WithAlpha(l.Color.A), l.Color));
        Assert.All(shown, l => Assert.Equal(PopupRoot(round), l.Transform.Parent!.Parent));
        Assert.Equal(before + 2, popup.HitCount);
        var first = shown[0].Transform.LocalPosition;
        var second = shown[1].Transform.LocalPosition;
        Assert.True(first.Y > 0f && MathF.Abs(first.X) < 0.01f * first.Y, $"first rises straight up, at {first}");
        // Atan2 takes X first here, so the result is the tilt from straight up, positive to the
        // right; the second hit's angle of -16.67 therefore shows as a lean of +16.67.
        var lean = MathF.Atan2(second.X, second.Y) * 180f / MathF.PI;
        Assert.Equal(16.67f, lean, 1f);

        round.StepSeconds(1.5);
        Assert.Empty(Popups(round));
    }

    [Fact]
    public void A_hit_on_another_character_shows_nothing_on_this_one_and_the_hit_count_lasts_across_hand_outs()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var enemyObject = enemy.sceneObject.instance;
        var popup = enemyObject.GetComponent<DamagePopup>()!;
        var playerPopup = round.Player.sceneObject.instance.GetComponent<DamagePopup>()!;
        var before = (popup.HitCount, playerPopup.HitCount);

        round.Hit(round.Player, 2);
        round.Step(2);
        Assert.Equal((before.Item1, before.Item2 + 1), (popup.HitCount, playerPopup.HitCount));

        round.Hit(enemy, 1);
        round.Step(2);
        var pool = round.Game.CoreContainer.Resolve<IObjectPoolService>();
        var template = enemyObject.GetComponent<PooledInstance>()!.Pool.Template;
        // Returning the enemy object and asking for its template again must yield the same
        // instance, since the final count of two, one hit before and one after, is read from its
        // component.
        pool.Destroy(enemyObject);
        round.Step();
        var again = pool.Create(template);
        round.Step();
        Assert.Same(enemyObject, again);
        var entity = again.GetComponent<SceneObjectEntity>()!.Entity!;
        round.Hit(entity, 1);
        round.Step(2);

        Assert.Equal(before.Item1 + 2, popup.HitCount);
    }

    private static Transform PopupRoot(CombatRound round) =>
        round.Game.Host.Find("World UI Pool").Transform.Children.Single(c => c.Name.Contains(Content.Effects.PopupTemplates.DamagePopupName, StringComparison.Ordinal));

    private static List<Label> Popups(CombatRound round) =>
        round.Game.Host.FindComponents<Label>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.Transform.Parent?.Name.StartsWith(Content.Effects.PopupTemplates.DamagePopupName, StringComparison.Ordinal) == true)
            .ToList();
}
