using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Timing;

using Timer = Vantrel.Common.Timer;

/// <summary>
/// A loaded scene with the timing singletons on one object "Timers" (<see cref="Timer"/> and
/// <see cref="AsyncHelper"/>), localization of two affix codes and a canvas to put labels on.
/// </summary>
/// <remarks>Singleton registrations are process-wide: the tests that make the singletons belong to the scene singletons' collection.</remarks>
internal sealed class TimingScene : IDisposable
{
    private readonly bool _withSingletons;

    public TimingScene(bool withSingletons = true)
    {
        _withSingletons = withSingletons;
        if (withSingletons)
        {
            ManagerRegistrations.ClearAll();
        }

        Containers = new SceneContainers(Host.Runtime);
        Host.RegisterScene("Timing", scene =>
        {
            if (withSingletons)
            {
                var timers = scene.CreateObject("Timers");
                timers.AddComponent<Timer>();
                timers.AddComponent<AsyncHelper>();
            }

            scene.AddInstaller(new Core.BindingsInstaller(c => c.Bind<IStorageService>().ToInstance(new PreferenceStorage(Host.Runtime.Application.Preferences))));
            scene.AddInstaller(new LocalizationInstaller
            {
                localizationStorage = new LocalizationStorage
                {
                    localizations =
                    [
                        new LocalizationElement { code = "offer_ends", textEN_US = "Ends in" },
                        new LocalizationElement { code = "offer_bang", textEN_US = "!" },
                    ],
                },
            });
            UiElements.CreateCanvas(scene.Scene, "UI");
        });
        Scene = Host.LoadScene("Timing");
        Canvas = Host.Find("UI").Transform;
    }

    public TestHost Host { get; } = new();

    public SceneContainers Containers { get; }

    public Scene Scene { get; }

    public Transform Canvas { get; }

    /// <summary>A new object on the canvas with a label and a component of type <typeparamref name="T"/>.</summary>
    public T AddLabelled<T>(string name)
        where T : SceneComponent, new()
    {
        var rect = UiElements.CreateRect(name, Canvas);
        rect.SceneObject.AddComponent<Label>();
        return rect.SceneObject.AddComponent<T>();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_withSingletons)
        {
            ManagerRegistrations.ClearAll();
        }
    }
}
