using Vantrel.Engine.Animation;

namespace Vantrel.Content.Characters;

/// <summary>
/// The state machines of the characters. An enemy idles (a slow bob), walks while "IsMoving" (a hop
/// per step), strikes on "Attack" (a lunge), flashes on "Damaged" and dies on "Died". The knight idles,
/// braces on "Damaged" until the enemy's blow lands and then flashes, gathers its points on
/// "PrepareAttack", strikes on "Attack" and falls on "Died". Nothing leaves the dead state.
/// </summary>
public static class CharacterAnimators
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Dead = "Dead";
    public const string Brace = "Brace";
    public const string Prepare = "Prepare";

    /// <summary>Seconds of an enemy's walk cycle: one hop, as long as a step takes at the authored speed.</summary>
    public const float WalkCycle = 0.6f;

    public static AnimatorGraph Enemy { get; } = BuildEnemy();

    public static AnimatorGraph Knight { get; } = BuildKnight();

    private static AnimatorGraph BuildEnemy()
    {
        var graph = new AnimatorGraph("Enemy")
            .AddTrigger("Damaged")
            .AddTrigger("Died")
            .AddTrigger("Attack")
            .AddBool("IsMoving")
            .AddFloat("DistanceToPlayer", 1f);
        var idle = graph.AddNode(Idle, 1.6f, loop: true);
        var walk = graph.AddNode(Walk, WalkCycle, loop: true);
        var attack = graph.AddNode(Attack, 0.9f);
        var hurt = graph.AddNode(Hurt, 0.35f);
        var dead = graph.AddNode(Dead, 0.5f);
        graph.AddLinkFromAny(dead).WhenSet("Died").MayReenter = false;
        foreach (var alive in (ReadOnlySpan<AnimatorNode>)[idle, walk, attack])
        {
            alive.LinkTo(hurt).WhenSet("Damaged");
        }

        foreach (var ready in (ReadOnlySpan<AnimatorNode>)[idle, walk])
        {
            ready.LinkTo(attack).WhenSet("Attack");
        }

        idle.LinkTo(walk).WhenBool("IsMoving", true);
        walk.LinkTo(idle).WhenBool("IsMoving", false);
        attack.LinkTo(idle).AfterPlayed();
        hurt.LinkTo(idle).AfterPlayed();
        return graph;
    }

    private static AnimatorGraph BuildKnight()
    {
        var graph = new AnimatorGraph("Knight")
            .AddTrigger("Damaged")
            .AddTrigger("Died")
            .AddTrigger("PrepareAttack")
            .AddTrigger("Attack")
            .AddFloat("HurtAmount");
        var idle = graph.AddNode(Idle, 1.8f, loop: true);
        var brace = graph.AddNode(Brace, 0.62f);
        var hurt = graph.AddNode(Hurt, 0.35f);
        var prepare = graph.AddNode(Prepare, 0.8f, loop: true);
        var attack = graph.AddNode(Attack, 0.45f);
        var dead = graph.AddNode(Dead, 0.6f);
        graph.AddLinkFromAny(dead).WhenSet("Died").MayReenter = false;
        foreach (var alive in (ReadOnlySpan<AnimatorNode>)[idle, prepare, attack, hurt])
        {
            alive.LinkTo(brace).WhenSet("Damaged");
        }

        idle.LinkTo(prepare).WhenSet("PrepareAttack");
        idle.LinkTo(attack).WhenSet("Attack");
        prepare.LinkTo(attack).WhenSet("Attack");
        brace.LinkTo(hurt).AfterPlayed();
        hurt.LinkTo(idle).AfterPlayed();
        attack.LinkTo(idle).AfterPlayed();
        return graph;
    }
}
