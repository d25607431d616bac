using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Makes a drawn look follow an animator's states, with reactions authored per state name: a squash
/// (the object's scale swells by a factor and back once over the state's length, or once per loop), a
/// flash (the sprite's tint starts at a colour and returns to its own over the length) and a fade (the
/// sprite's alpha runs to a value over the length and holds there). A state may have several.
/// </summary>
/// <remarks>
/// On entering a state that has reactions the look takes the object's local scale and the renderer's
/// colour as the base; while the state lasts it owns them (what it touches) and sets them from the
/// base every frame; when the state is left, the animator stops or this component is disabled, it
/// puts the base values back. <see cref="Animator"/> and <see cref="Renderer"/> default to the ones
/// on the same object when the component starts. In a running scene it applies in its per-frame
/// callback (add it after the animator so it sees the state of the same frame); <see cref="Apply"/>
/// does the same by hand. Applying allocates nothing.
/// </remarks>
public sealed class AnimatorLook : SceneComponent, IFrameCallback
{
    private readonly List<Reaction> _reactions = [];
    private bool _applied;
    private int _appliedHash;
    private bool _ownsScale;
    private bool _ownsColor;
    private Vector3 _baseScale;
    private Color _baseColor;

    private enum ReactionKind
    {
        Squash,
        Flash,
        Fade,
    }

    /// <summary>The animator whose current state is followed.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The sprite renderer whose colour flashes and fades; squashes scale this component's object.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>In <paramref name="state"/>, scales the object by up to <paramref name="scale"/> (x and y) and back, peaking half-way.</summary>
    public AnimatorLook Squash(string state, Vector2 scale) => Add(state, new Reaction(Animator.HashOf(state), ReactionKind.Squash, scale, default));

    /// <summary>In <paramref name="state"/>, tints the sprite <paramref name="color"/> at first, blending back to its own colour (alpha kept) by the end.</summary>
    public AnimatorLook Flash(string state, Color color) => Add(state, new Reaction(Animator.HashOf(state), ReactionKind.Flash, default, color));

    /// <summary>In <paramref name="state"/>, runs the sprite's alpha from its own to <paramref name="alpha"/> over the state's length.</summary>
    public AnimatorLook Fade(string state, float alpha) => Add(state, new Reaction(Animator.HashOf(state), ReactionKind.Fade, default, Color.White.WithAlpha(alpha)));

    /// <summary>Sets the look for the animator's current state; puts the base values back when no reacting state is current.</summary>
    public void Apply()
    {
        var animator = Animator;
        var hasState = animator is { HasState: true };
        var hash = hasState ? animator!.CurrentState.NameHash : 0;
        if (_applied && (!hasState || hash != _appliedHash))
        {
            Restore();
        }

        if (!hasState)
        {
            return;
        }

        if (!_applied && !Begin(hash))
        {
            return;
        }

        var progress = animator!.CurrentState.Progress;
        var squash = Vector2.One;
        var color = _baseColor;
        foreach (var reaction in _reactions)
        {
            if (reaction.StateHash != hash)
            {
                continue;
            }

            switch (reaction.Kind)
            {
                case ReactionKind.Squash:
                    squash *= Vector2.Lerp(Vector2.One, reaction.Scale, MathF.Sin(MathF.PI * progress));
                    break;
                case ReactionKind.Flash:
                    color = Color.Lerp(reaction.Color, color, progress).WithAlpha(color.A);
                    break;
                case ReactionKind.Fade:
                    color = color.WithAlpha(color.A + ((reaction.Color.A - color.A) * progress));
                    break;
            }
        }

        if (_ownsScale)
        {
            Transform.LocalScale = new Vector3(_baseScale.X * squash.X, _baseScale.Y * squash.Y, _baseScale.Z);
        }

        if (_ownsColor)
        {
            Renderer!.Color = color;
        }
    }

    void IFrameCallback.OnFrame() => Apply();

    protected internal override void OnStart()
    {
        Animator ??= SceneObject.GetComponent<Animator>();
        Renderer ??= SceneObject.GetComponent<SpriteRenderer>();
    }

    protected internal override void OnDisable() => Restore();

    private AnimatorLook Add(string state, Reaction reaction)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        _reactions.Add(reaction);
        return this;
    }

    /// <summary>Takes the base values for the state's reactions; false when the state has none.</summary>
    private bool Begin(int hash)
    {
        _ownsScale = false;
        _ownsColor = false;
        foreach (var reaction in _reactions)
        {
            if (reaction.StateHash == hash)
            {
                _ownsScale |= reaction.Kind == ReactionKind.Squash && AttachedObject is not null;
                _ownsColor |= reaction.Kind != ReactionKind.Squash && Renderer is not null;
            }
        }

        if (!_ownsScale && !_ownsColor)
        {
            return false;
        }

        _applied = true;
        _appliedHash = hash;
        _baseScale = _ownsScale ? Transform.LocalScale : default;
        _baseColor = _ownsColor ? Renderer!.Color : default;
        return true;
    }

    private void Restore()
    {
        if (!_applied)
        {
            return;
        }

        _applied = false;
        if (_ownsScale && AttachedObject is not null)
        {
            Transform.LocalScale = _baseScale;
        }

        if (_ownsColor && Renderer is not null)
        {
            Renderer.Color = _baseColor;
        }
    }

    private readonly record struct Reaction(int StateHash, ReactionKind Kind, Vector2 Scale, Color Color);
}
