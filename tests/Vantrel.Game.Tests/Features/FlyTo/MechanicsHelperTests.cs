/*
 * Flies particles and sprites through MechanicsHelper in a booted game and checks their path,
 * landing callback and return to the pool. xUnit builds the class anew for each test, so each one
 * boots its own game in the field initialiser and ends it in Dispose. The tests start a flight,
 * pick up its object with FlownInstance and then step the host. Those that change PlayerConfig put
 * the old value back in a finally block, so a failed assertion does not skip it.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Effects;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.FlyTo;

/// <summary>
/// Classes of one xUnit collection do not run side by side. That matters here because the helper is
/// reached through static members and takes the contexts of each newly booted game.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class MechanicsHelperTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private PlayerConfig PlayerConfig => _game.CoreContainer.Resolve<PlayerConfig>();

    [Fact]
    public void The_tree_hands_the_helper_the_contexts_of_each_new_game()
    {
        Assert.True(MechanicsHelper.IsInitialized);
        Assert.Same(_game.Contexts, MechanicsHelper.Contexts);
    }

    [Fact]
    public void A_particle_lands_calls_back_once_and_goes_back_to_the_pool_that_made_it()
    {
        var landed = 0;
        MechanicsHelper.AnimateParticle(new Vector2(0f, 0f), new Vector2(3f, -4f), 1f, 0.5f, 0f, EffectTemplates.PointsParticle, () => landed++);
        var particle = FlownInstance(EffectTemplates.PointsParticle);
        var pool = particle.GetComponent<PooledInstance>()!.Pool;

        // Checked before any frame runs, so the particle must be placed at its origin within the
        // call itself.
        Assert.Equal(new Vector3(0f, 0f, 0f), particle.Transform.Position);
        // The flight lasts 0.5 s: at 0.25 s it is still under way, and at 0.55 s it has landed.
        _game.Host.StepSeconds(0.25);
        Assert.Equal(0, landed);
        Assert.True(particle.ActiveSelf);

        _game.Host.StepSeconds(0.3);
        Assert.Equal(1, landed);
        Assert.Equal(3f, particle.Transform.Position.X, 4);
        Assert.Equal(-4f, particle.Transform.Position.Y, 4);

        // Its trail fades, then it is idle in its own pool, and the next flight takes it again.
        _game.Host.StepSeconds(0.5);
        Assert.True(pool.IsIdle(particle));
        MechanicsHelper.AnimateParticle(Vector2.Zero, Vector2.One, 1f, 0.5f, 0f, EffectTemplates.PointsParticle, null);
        Assert.Same(particle, FlownInstance(EffectTemplates.PointsParticle));
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_sprite_flight_starts_at_its_origin_at_once_shows_the_icon_small_and_returns_when_it_lands()
    {
        var icon = Content.Look.LookSprites.Star;
        MechanicsHelper.AnimateSprite(new Vector2(2f, 1f), new Vector2(-1f, 5f), 0.25f, icon, 0.4f, 0f);
        var flown = FlownInstance(EffectTemplates.FlyingSprite);

        Assert.Equal(new Vector3(2f, 1f, 0f), flown.Transform.Position);
        Assert.Equal(new Vector3(0.25f), flown.Transform.LocalScale);
        Assert.Same(icon, flown.GetComponent<SpriteRenderer>()!.Sprite);
        // FlownInstance skips inactive children, while this index does not, so the check also
        // rules out an idle sibling behind the flown one.
        Assert.Same(flown.Transform, flown.Transform.Parent!.Children[^1]);

        _game.Host.StepSeconds(0.45);
        Assert.False(flown.ActiveSelf);
        Assert.True(flown.GetComponent<PooledInstance>()!.Pool.IsIdle(flown));
    }

    [Fact]
    public void Without_a_sprite_template_a_sprite_flight_only_warns()
    {
        var template = PlayerConfig.animationSpriteObj;
        PlayerConfig.animationSpriteObj = "";
        try
        {
            using var log = Log.Capture();
            MechanicsHelper.AnimateSprite(Vector2.Zero, Vector2.One, 1f, Content.Look.LookSprites.Star, 0.4f, 0f);

            Assert.Contains(log.Entries, e => e.Message == "No animation sprite detected!");
            // The warning alone would not show that nothing flew, so this also looks for a
            // renderer on an object named like the flying sprite.
            Assert.DoesNotContain(_game.Host.FindComponents<SpriteRenderer>(), r => r.SceneObject.Name.StartsWith("FlyingSprite", StringComparison.Ordinal));
        }
        finally
        {
            PlayerConfig.animationSpriteObj = template;
        }
    }

    [Fact]
    public void With_no_bow_size_every_flight_keeps_to_the_straight_line()
    {
        var bounds = PlayerConfig.defaultCurveAngle;
        PlayerConfig.defaultCurveAngle = Vector2.Zero;
        try
        {
            MechanicsHelper.AnimateParticle(new Vector2(0f, 1f), new Vector2(6f, 1f), 1f, 1f, 0f, EffectTemplates.ItemTrail, null);
            var flown = FlownInstance(EffectTemplates.ItemTrail);
            // Fifty frames at 60 a second are about 0.83 s, so the samples stay inside the 1 s
            // flight. Start and end share y = 1, so a bow would show as another y.
            for (var i = 0; i < 50; i++)
            {
                _game.Host.StepFrames(1);
                Assert.Equal(1f, flown.Transform.Position.Y, 5);
            }
        }
        finally
        {
            PlayerConfig.defaultCurveAngle = bounds;
        }
    }

    [Fact]
    public void A_particle_bows_by_at_most_the_upper_bound_and_never_below_minus_the_lower_one()
    {
        var bounds = PlayerConfig.defaultCurveAngle;
        // X bounds the bow on the negative side and Y on the positive one, so bows from -2 to 3
        // are allowed.
        PlayerConfig.defaultCurveAngle = new Vector2(2f, 3f);
        try
        {
            var sides = new HashSet<int>();
            // One flight bows to one side at most, so many are flown to see both signs.
            for (var flight = 0; flight < 30; flight++)
            {
                MechanicsHelper.AnimateParticle(Vector2.Zero, new Vector2(8f, 0f), 1f, 0.5f, 0f, EffectTemplates.ItemTrail, null);
                var flown = FlownInstance(EffectTemplates.ItemTrail);
                var widest = 0f;
                // 31 frames, about 0.52 s, cover the whole 0.5 s flight and so the middle, where
                // the half sine peaks. The furthest y is kept with its sign: samples of -1, -2.5
                // and -0.5 leave -2.5, which is a bow of 2.5.
                for (var i = 0; i < 31; i++)
                {
                    _game.Host.StepFrames(1);
                    var y = flown.Transform.Position.Y;
                    widest = MathF.Abs(y) > MathF.Abs(widest) ? y : widest;
                }

                // Right of travel (+x) is -y: a bow of b shows as y = -b.
                Assert.InRange(-widest, -2f - 1e-3f, 3f + 1e-3f);
                // Rounding to two decimals first makes a bow such as 0.004 count as 0, so a nearly
                // straight flight stands for neither side.
                sides.Add(Math.Sign(MathF.Round(-widest, 2)));
                _game.Host.StepSeconds(0.5);
            }

            Assert.Contains(-1, sides);
            Assert.Contains(1, sides);
        }
        finally
        {
            PlayerConfig.defaultCurveAngle = bounds;
        }
    }

    [Fact]
    public void Flights_cut_short_by_the_end_of_the_round_never_call_back_and_still_go_back_to_their_pools()
    {
        var landed = 0;
        MechanicsHelper.AnimateParticle(Vector2.Zero, new Vector2(4f, 0f), 1f, 0.5f, 0f, EffectTemplates.PointsParticle, () => landed++);
        MechanicsHelper.AnimateSprite(Vector2.Zero, new Vector2(4f, 0f), 0.25f, Content.Look.LookSprites.Star, 0.5f, 0f);
        var particle = FlownInstance(EffectTemplates.PointsParticle);
        var sprite = FlownInstance(EffectTemplates.FlyingSprite);
        _game.Host.StepSeconds(0.2);

        // Both flights are 0.2 s into their 0.5 s here. The second stepped afterwards is longer
        // than the 0.3 s left, so a callback that survived the kill would have run by the
        // assertions.
        _game.CoreContainer.Resolve<RoundTimeline>().KillRound();
        _game.Host.StepSeconds(1);

        Assert.Equal(0, landed);
        Assert.All([particle, sprite], o => Assert.True(o.GetComponent<PooledInstance>()!.Pool.IsIdle(o)));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The instance of <paramref name="template"/> handed out last: the last active child of its pool object.</summary>
    private SceneObject FlownInstance(Template template)
    {
        // Pools are matched by template reference, not by name, and Single fails the test unless
        // exactly one matches. Last throws when the pool has no active child, so call this while
        // the flight is still showing.
        var pools = _game.Host.FindComponents<ObjectPool>().Where(p => ReferenceEquals(p.Template, template)).ToList();
        var pool = Assert.Single(pools);
        return pool.Transform.Children.Select(c => c.SceneObject).Last(o => o.ActiveSelf);
    }
}
