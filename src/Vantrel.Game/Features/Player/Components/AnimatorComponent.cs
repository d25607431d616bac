/*
 * Gives an entity the animator on which the player's attack fires its triggers.
 */
using Vantrel.Engine.Animation;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class AnimatorComponent : IComponent
{
    public Animator value = null!;
}
