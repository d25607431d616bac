using Vantrel.Injection;

namespace Vantrel.Engine;

/// <summary>Injects components through an injection container.</summary>
internal sealed class ContainerSceneInjector(InjectionContainer container) : ISceneInjector
{
    public void InjectComponent(SceneComponent component) => container.Inject(component);
}
