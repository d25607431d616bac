using Vantrel.Injection;

namespace Vantrel.Game.Tests.Core;

/// <summary>An installer made of a delegate, for the bindings a test adds to a container.</summary>
public sealed class BindingsInstaller(Action<InjectionContainer> install) : IInstaller
{
    public void InstallBindings(InjectionContainer container) => install(container);
}
