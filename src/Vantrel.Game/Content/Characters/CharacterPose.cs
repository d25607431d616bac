using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Tweening;

namespace Vantrel.Content.Characters;

/// <summary>
/// Moves a character's drawn body with its animator's state, every frame: a slow bob while idle, a
/// hop per walk cycle, a wind-up and lunge towards <see cref="Facing"/> in the attack, a knock-back
/// with a white flash (the <see cref="Flash"/> silhouette) when hurt, a crouch while bracing, a lean
/// back while gathering points and a fall when dead. It owns the body's local placement and the
/// flash's alpha; the character's own transform stays where the game puts it. Allocates nothing.
/// </summary>
public sealed class CharacterPose : SceneComponent, IFrameCallback
{
    private static readonly int _idle = Animator.HashOf(CharacterAnimators.Idle);
    private static readonly int _walk = Animator.HashOf(CharacterAnimators.Walk);
    private static readonly int _attack = Animator.HashOf(CharacterAnimators.Attack);
    private static readonly int _hurt = Animator.HashOf(CharacterAnimators.Hurt);
    private static readonly int _dead = Animator.HashOf(CharacterAnimators.Dead);
    private static readonly int _brace = Animator.HashOf(CharacterAnimators.Brace);
    private static readonly int _prepare = Animator.HashOf(CharacterAnimators.Prepare);

    public Animator? Animator { get; set; }

    /// <summary>The body moved by the pose (its rest is the local origin plus <see cref="Hover"/>).</summary>
    public Transform? Body { get; set; }

    public SpriteRenderer? BodyRenderer { get; set; }

    /// <summary>The white silhouette over the body that flashes when the character is hurt.</summary>
    public SpriteRenderer? Flash { get; set; }

    /// <summary>+1 when the character faces right (the knight), -1 when it faces left (the enemies).</summary>
    public float Facing { get; set; } = -1f;

    /// <summary>How high above its shadow the body floats at rest (fliers hover).</summary>
    public float Hover { get; set; }

    public float BobHeight { get; set; } = 0.05f;

    public float HopHeight { get; set; } = 0.3f;

    public float LungeDistance { get; set; } = 0.55f;

    void IFrameCallback.OnFrame() => Apply();

    /// <summary>Sets the body's placement and the flash for the animator's current state.</summary>
    public void Apply()
    {
        if (Animator is not { HasState: true } animator || Body is null)
        {
            return;
        }

        var state = animator.CurrentState;
        var time = animator.StateTime;
        var progress = Math.Clamp(time / state.Length, 0f, 1f);
        var offset = Vector2.Zero;
        var scale = Vector2.One;
        var tilt = 0f;
        var flash = 0f;
        var alpha = 1f;
        var hash = state.NameHash;
        if (hash == _idle)
        {
            var wave = MathF.Sin(MathF.Tau * time / state.Length);
            offset.Y = BobHeight * (0.5f + (0.5f * wave));
            scale = new Vector2(1f - (0.02f * wave), 1f + (0.02f * wave));
        }
        else if (hash == _walk)
        {
            var cycle = (time % state.Length) / state.Length;
            var arc = MathF.Sin(MathF.PI * cycle);
            offset.Y = HopHeight * arc;

            // Squashed at take-off and landing, stretched in the air.
            var squash = 1f - arc;
            scale = new Vector2(1f + (0.12f * squash) - (0.05f * arc), 1f - (0.12f * squash) + (0.08f * arc));
            tilt = Facing * 0.08f * arc;
        }
        else if (hash == _attack)
        {
            offset.X = Facing * LungeDistance * Lunge(progress, Facing > 0f);
            tilt = -Facing * 0.25f * Lunge(progress, Facing > 0f);
        }
        else if (hash == _hurt)
        {
            flash = 1f - progress;
            offset.X = -Facing * 0.15f * (1f - Easing.Evaluate(Ease.OutCubic, progress));
            scale = new Vector2(1f + (0.08f * flash), 1f - (0.08f * flash));
        }
        else if (hash == _brace)
        {
            var crouch = Easing.Evaluate(Ease.OutCubic, progress);
            scale = new Vector2(1f + (0.05f * crouch), 1f - (0.07f * crouch));
        }
        else if (hash == _prepare)
        {
            var gather = Easing.Evaluate(Ease.OutCubic, Math.Min(1f, time / 0.3f));
            offset.X = -Facing * 0.12f * gather;
            tilt = Facing * 0.12f * gather;
            offset.Y = 0.04f * MathF.Sin(MathF.Tau * time / state.Length) * gather;
        }
        else if (hash == _dead)
        {
            var fall = Easing.Evaluate(Ease.InCubic, progress);
            tilt = Facing * 1.3f * fall;
            scale = new Vector2(1f + (0.1f * fall), 1f - (0.3f * fall));
            alpha = 1f - (0.6f * fall);
        }

        Body.LocalPosition = new Vector3(offset.X, Hover + offset.Y, 0f);
        Body.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt);
        if (Flash is not null)
        {
            Flash.Color = Color.White.WithAlpha(flash * 0.9f);
        }

        if (BodyRenderer is not null)
        {
            BodyRenderer.Color = Color.White.WithAlpha(alpha);
        }
    }

    protected override void OnStart()
    {
        Animator ??= SceneObject.GetComponent<Animator>();
        Apply();
    }

    /// <summary>
    /// How far into the lunge the body is, 0 to 1 (negative while winding up): an enemy winds back,
    /// darts forward to meet the blow's moment and returns; the knight's strike is one quick thrust.
    /// </summary>
    private static float Lunge(float progress, bool quick)
    {
        if (quick)
        {
            return progress < 0.35f
                ? Easing.Evaluate(Ease.OutCubic, progress / 0.35f)
                : 1f - Easing.Evaluate(Ease.InOutQuad, (progress - 0.35f) / 0.65f);
        }

        if (progress < 0.45f)
        {
            return -0.25f * Easing.Evaluate(Ease.OutCubic, progress / 0.45f);
        }

        if (progress < 0.7f)
        {
            return -0.25f + (1.25f * Easing.Evaluate(Ease.OutCubic, (progress - 0.45f) / 0.25f));
        }

        return 1f - Easing.Evaluate(Ease.InOutQuad, (progress - 0.7f) / 0.3f);
    }
}
