/*
 * Installs SaveInstaller in a bare container and checks that SaveService resolves to one instance
 * and reports finished cloud syncs through entities on the Meta context.
 */
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Save;

public class SaveServiceTests
{
    [Fact]
    public void Installed_service_is_one_instance_that_flags_each_finished_sync_on_a_new_Meta_entity()
    {
        var contexts = new Contexts();
        var container = new InjectionContainer();
        container.Bind<Contexts>().ToInstance(contexts);
        container.Install(new SaveInstaller());
        container.Build();
        var service = container.Resolve<SaveService>();
        Assert.Same(service, container.Resolve<SaveService>());

        // Two calls must give two entities; a reused one would merge the reports.
        service.SetCloudSaveComplete();
        service.SetCloudSaveComplete();

        var entities = contexts.meta.GetEntities();
        Assert.Equal(2, entities.Length);
        Assert.All(entities, e => Assert.True(e.flagCloudSaveSyncCompleted));
    }
}
