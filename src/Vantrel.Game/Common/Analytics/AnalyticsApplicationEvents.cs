using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Forwards the application's pause and focus changes to the <see cref="AnalyticsService"/>.</summary>
public sealed class AnalyticsApplicationEvents : SceneComponent
{
    [Injected]
    private AnalyticsService _analyticsService = null!;

    protected override void OnApplicationPause(bool paused) => _analyticsService.OnApplicationPause(paused);

    protected override void OnApplicationFocus(bool focused) => _analyticsService.OnApplicationFocus(focused);
}
