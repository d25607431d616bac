/*
 * Checks how AnimatorLook changes a sprite's scale and colour during states that have a squash,
 * flash or fade, and how the object's own look returns. Each test builds the same object with
 * Enemy() and steps the host in frames of 0.25 seconds, so a one-second state moves on by a
 * quarter each frame. The expected values are worked out from _own and _ownScale, which the object
 * has before the look is added.
 */
using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Animation;

public sealed class AnimatorLookTests : IDisposable
{
    private static readonly Color _own = new(0.2f, 0.4f, 0.6f);
    private static readonly Color _red = new(1f, 0f, 0f);
    /// <summary>
    /// A scale other than 1 tells a squash that multiplies the own scale from one that replaces it.
    /// </summary>
    private static readonly Vector3 _ownScale = new(2f, 2f, 1f);

    private readonly HostFixture _fixture = new(frameDelta: 0.25);

    public void Dispose() => _fixture.Dispose();

    /// <summary>An object idling, hurt for one second on "Damaged", dead for one second on "Died"; the look added after the animator.</summary>
    private (Animator Animator, SpriteRenderer Renderer, AnimatorLook Look) Enemy()
    {
        var graph = new AnimatorGraph("enemy").AddTrigger("Damaged").AddTrigger("Died");
        var idle = graph.AddNode("Idle", 1f, loop: true);
        var hurt = graph.AddNode("Hurt", 1f);
        var dead = graph.AddNode("Dead", 1f);
        idle.LinkTo(hurt).WhenSet("Damaged");
        hurt.LinkTo(idle).AfterPlayed();
        // The link starts from any state, Dead included, so re-entry is turned off to keep Dead
        // from starting over.
        graph.AddLinkFromAny(dead).WhenSet("Died").MayReenter = false;

        var sceneObject = _fixture.Scene.CreateObject("Enemy");
        sceneObject.Transform.LocalScale = _ownScale;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Color = _own;
        var animator = sceneObject.AddComponent(new Animator { Graph = graph });
        var look = sceneObject.AddComponent<AnimatorLook>()
            .Squash("Hurt", new Vector2(1.5f, 0.5f))
            .Flash("Hurt", _red)
            .Fade("Dead", 0f);
        // One frame puts the animator in Idle, the state that the Damaged trigger leads out of.
        _fixture.Host.StepFrames(1);
        return (animator, renderer, look);
    }

    [Fact]
    public void Squash_and_flash_follow_the_state_and_the_own_look_comes_back_after_it()
    {
        var (animator, renderer, _) = Enemy();
        animator.FireTrigger("Damaged");
        _fixture.Host.StepFrames(1);
        Assert.True(animator.CurrentState.IsName("Hurt"));
        // Steps of a quarter land exactly on 0.5, and the loop does not rely on how far the frame
        // that entered Hurt had moved it.
        while (animator.CurrentState.Progress < 0.5f)
        {
            _fixture.Host.StepFrames(1);
        }

        Assert.Equal(0.5f, animator.CurrentState.Progress, 4);
        // Halfway through, the squash is at its full factors: 2 × 1.5 = 3 across, 2 × 0.5 = 1 in
        // height, and depth unchanged.
        Assert.Equal(3f, renderer.Transform.LocalScale.X, 4);
        Assert.Equal(1f, renderer.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, renderer.Transform.LocalScale.Z, 4);
        // The flash is half blended at this point: (0.2 + 1) / 2 = 0.6, 0.4 / 2 = 0.2 and 0.6 / 2
        // = 0.3.
        AssertColor(new Color(0.6f, 0.2f, 0.3f), renderer.Color);

        _fixture.Host.StepFrames(4);

        Assert.True(animator.CurrentState.IsName("Idle"));
        // Scale and colour are compared exactly, since the own values must come back without
        // rounding left over from the blend.
        Assert.Equal(_ownScale, renderer.Transform.LocalScale);
        Assert.Equal(_own, renderer.Color);
    }

    [Fact]
    public void A_fade_runs_over_the_state_and_holds_until_the_look_is_disabled()
    {
        var (animator, renderer, look) = Enemy();
        animator.FireTrigger("Died");
        _fixture.Host.StepFrames(1);
        Assert.True(animator.CurrentState.IsName("Dead"));
        _fixture.Host.StepFrames(2);
        Assert.Equal(0.5f, animator.CurrentState.Progress, 4);
        Assert.Equal(0.5f, renderer.Color.A, 4);

        // Eight frames are two seconds, well past the end of Dead, which has no link out, so the
        // faded alpha has to hold.
        _fixture.Host.StepFrames(8);

        Assert.Equal(0f, renderer.Color.A, 4);
        Assert.Equal(_ownScale, renderer.Transform.LocalScale);

        look.Enabled = false;

        // No frame runs after the look is disabled, so the own colour must return at once.
        Assert.Equal(_own, renderer.Color);
    }

    [Fact]
    public void States_without_reactions_leave_what_the_game_sets_alone()
    {
        var (_, renderer, _) = Enemy();
        // These differ from the values the object started with, so a look that kept writing those
        // back during Idle would be noticed.
        renderer.Color = _red;
        renderer.Transform.LocalScale = Vector3.One;

        _fixture.Host.StepFrames(3);

        Assert.Equal(_red, renderer.Color);
        Assert.Equal(Vector3.One, renderer.Transform.LocalScale);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
