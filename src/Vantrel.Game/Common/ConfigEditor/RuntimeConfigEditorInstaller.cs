using Vantrel.Common.ConfigEditor;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds the configuration editor's assets (given to <see cref="RuntimeConfigEditor"/> only) and its
/// field drawers in their order: bool, primitive, serializable object, vector, enumeration.
/// </summary>
public sealed class RuntimeConfigEditorInstaller : IInstaller
{
    /// <summary>The assets to edit; null for every asset of the current configuration (the cohort's merged list).</summary>
    public List<object>? configFiles;

    public void InstallBindings(InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (configFiles is { } files)
        {
            container.Bind<List<object>>().ToInstance(files).OnlyFor<RuntimeConfigEditor>();
        }
        else
        {
            container.Bind<List<object>>().ToFactory(static c => c.Resolve<GameConfiguration>().configs).AsSingle().OnlyFor<RuntimeConfigEditor>();
        }

        container.Bind<ITypeDrawer>().To<BoolDrawer>().AsSingle();
        container.Bind<ITypeDrawer>().To<PrimitiveDrawer>().AsSingle();
        container.Bind<ITypeDrawer>().To<SerializableObjectDrawer>().AsSingle();
        container.Bind<ITypeDrawer>().To<VectorDrawer>().AsSingle();
        container.Bind<ITypeDrawer>().To<EnumDrawer>().AsSingle();
    }
}
