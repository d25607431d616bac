namespace Vantrel.Tweening;

/// <summary>What a <see cref="TweenSelection"/> does to each tween it selects.</summary>
internal enum TweenCommand
{
    Count,
    CountPlaying,
    Seek,
    Play,
    Pause,
    TogglePause,
    PlayForward,
    PlayBackwards,
    Restart,
    Rewind,
    Complete,
    Kill,
}
