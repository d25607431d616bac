/*
 * Kills an enemy in a live combat round and checks the death effect up to the body's return to its
 * pool. Both tests land one hit of 1000, step the round on and read the same body's components.
 * One lets the return delay run out; the other returns the body early and reuses it, so that
 * anything left over from the first life would show.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Game.Tests.Combat;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.HealthDisplays;

[Collection(BootedGameCollection.Name)]
public sealed class EnemyDeathTests
{
    [Fact]
    public void A_killed_enemy_vanishes_in_a_puff_while_a_ghost_rises_and_goes_back_to_its_pool_3_s_later()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var body = enemy.sceneObject.instance;
        var death = body.GetComponent<EnemyDeathBehavior>()!;
        var ghost = death.deathAnimation!.ghost!;
        Assert.False(ghost.ActiveSelf);

        round.Hit(enemy, 1000);
        round.Step(2);
        // Read two steps after the hit, so the measured delay can come out slightly short, which
        // the 0.05 s allowed below ReturnDelay covers.
        var killedAt = round.Time;

        Assert.False(body.GetComponent<Animator>()!.Enabled);
        Assert.False(death.character!.ActiveSelf);
        Assert.False(death.shadow!.ActiveSelf);
        Assert.True(ghost.ActiveSelf);
        Assert.True(death.deathAnimation.smoke!.SceneObject.ActiveSelf);
        var startY = ghost.Transform.LocalPosition.Y;
        round.StepSeconds(0.6);
        Assert.True(ghost.Transform.LocalPosition.Y > startY);
        Assert.True(death.deathAnimation.ghostRenderers[0].Color.A < 1f);

        round.Game.Host.StepUntil(() => !body.ActiveSelf, 400);
        var returnedAfter = round.Time - killedAt;

        Assert.InRange(returnedAfter, EnemyDeathBehavior.ReturnDelay - 0.05, EnemyDeathBehavior.ReturnDelay + 0.1);
        Assert.False(enemy.isEnabled);
        Assert.True(body.GetComponent<PooledInstance>()!.Pool.IsIdle(body));
    }

    [Fact]
    public void An_enemy_taken_back_early_and_handed_out_again_keeps_its_new_life_and_shows_its_character()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var body = enemy.sceneObject.instance;
        var death = body.GetComponent<EnemyDeathBehavior>()!;
        round.Hit(enemy, 1000);
        round.Step(2);
        round.StepSeconds(0.5);

        var pool = round.Game.CoreContainer.Resolve<IObjectPoolService>();
        pool.Destroy(body);
        round.Step();
        // Creating from the body's own template should hand the same body out again; the checks on
        // its parts below mean nothing otherwise.
        var again = pool.Create(body.GetComponent<PooledInstance>()!.Pool.Template);
        round.Step();
        Assert.Same(body, again);
        // With the 0.5 s before the early return this passes the 3 s mark, when a return left
        // pending would hit the new life.
        round.StepSeconds(3);

        Assert.True(body.ActiveSelf);
        Assert.True(again.GetComponent<SceneObjectEntity>()!.Entity!.isEnabled);
        Assert.True(death.character!.ActiveSelf);
        Assert.True(death.shadow!.ActiveSelf);
        Assert.True(body.GetComponent<Animator>()!.Enabled);
        Assert.False(death.deathAnimation!.ghost!.ActiveSelf);
    }
}
