namespace Vantrel.Common;

/// <summary>An animation that plays once when asked and says when it has ended.</summary>
public interface IAnimationControlled
{
    void Play(Action? animationEndedCallback);

    void Stop();
}
