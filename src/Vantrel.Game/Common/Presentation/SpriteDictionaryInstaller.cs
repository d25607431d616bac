using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>An installer asset that binds its <see cref="SpriteDictionary"/> as an instance.</summary>
public sealed class SpriteDictionaryInstaller : Installer
{
    public SpriteDictionary? dictionary;

    /// <exception cref="InvalidOperationException">No dictionary is set.</exception>
    public override void InstallBindings() =>
        Container.Bind<SpriteDictionary>().ToInstance(dictionary ?? throw new InvalidOperationException($"The {nameof(SpriteDictionaryInstaller)} has no {nameof(dictionary)}."));
}
