namespace Vantrel.Engine.Animation;

/// <summary>Drives a scene object's animation states from named parameters.</summary>
public class Animator : SceneComponent
{
}
