using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Pools;

/// <summary>Writes its object's name and each pool message it receives to a shared journal; injected with the default pool service.</summary>
internal sealed class PoolProbe : SceneComponent
{
    public List<string>? Journal { get; set; }

    [Injected]
    public IObjectPoolService? PoolService { get; private set; }

    public void StartPooled() => Journal?.Add($"{SceneObject.Name}:start");

    public void DestroyPooled() => Journal?.Add($"{SceneObject.Name}:destroy");
}
