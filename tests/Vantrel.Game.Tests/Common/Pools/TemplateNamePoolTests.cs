/*
 * Runs the name-based Create and Prewarm calls against both pool services and compares the outcome
 * with the template object itself. The constructor registers the scene's "Coin" template with the
 * runtime, and Pools turns the theory's service id into a service.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

/// <summary>Both pool services hand out and prewarm a template by its registered name, in the pool of that template.</summary>
public sealed class TemplateNamePoolTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public TemplateNamePoolTests() => _scene.Host.Runtime.Templates.Register(_scene.Coin);

    public void Dispose() => _scene.Dispose();

    public static TheoryData<string> Services => [string.Empty, WorldUIPoolService.Id];

    [Theory]
    [MemberData(nameof(Services))]
    public void A_name_hands_out_from_the_pool_of_its_registered_template(string service)
    {
        var pools = Pools(service);
        var byName = pools.Create("Coin", new Vector3(1f, 2f, 0f), Quaternion.Identity);
        pools.Destroy(byName);

        // The instance made by name was just returned, so getting it back through the template
        // proves both routes share one pool.
        var byTemplate = pools.Create(_scene.Coin);

        Assert.Same(byName, byTemplate);
        Assert.Same(_scene.Coin, byName.Template);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void A_name_prewarms_its_template(string service)
    {
        var pools = Pools(service);

        pools.Prewarm("Coin", 2);

        // Single also rules out a second pool, which would appear if the name were keyed apart
        // from its template.
        var pool = Assert.Single(((ObjectPoolServiceBase)pools).Pools);
        Assert.Same(_scene.Coin, pool.Template);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_name_that_no_template_has_is_refused_with_its_name()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => _scene.Default.Create("Coni"));

        Assert.Equal("No template named 'Coni' is registered.", error.Message);
    }

    /// <summary>
    /// An id of length zero picks the default service and any other id picks the world-UI one.
    /// </summary>
    private IObjectPoolService Pools(string service) => service.Length == 0 ? _scene.Default : _scene.WorldUI;
}
