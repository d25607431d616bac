namespace Vantrel.Tweening;

/// <summary>Which tweens a <see cref="TweenSelection"/> holds.</summary>
internal enum TweenFilter
{
    All,
    Id,
    Target,
}
