using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>At its creation, sets its object active to <see cref="enable"/> on the listed platform kinds and to the opposite elsewhere.</summary>
public sealed class PlatformEnable : SceneComponent
{
    public List<PlatformKind> platforms = [];

    /// <summary>Kept with the authored data; no platform of this build reads it.</summary>
    public bool enableAmazon;

    /// <summary>Kept with the authored data; no platform of this build reads it.</summary>
    public bool disableAmazon;

    public bool enable;

    [Injected]
    private ApplicationEnvironment _environment = null!;

    protected override void OnCreate()
    {
        var listed = platforms.Contains(_environment.Platform);
        SceneObject.SetActive(listed ? enable : !enable);
    }
}
