using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Pools;

/// <summary>
/// A loaded scene whose container ran the <see cref="ObjectPoolInstaller"/> with a root object
/// "Pools", and a template "Coin" (a root with an active child "Shine" and an inactive child "Hidden",
/// each with a <see cref="PoolProbe"/> writing to <see cref="Journal"/>).
/// </summary>
internal sealed class PoolScene : IDisposable
{
    public PoolScene()
    {
        Containers = new SceneContainers(Host.Runtime);
        Host.RegisterScene("Pools", scene =>
        {
            var root = scene.CreateObject("Pools");
            var installer = root.AddComponent<ObjectPoolInstaller>();
            installer.objectPoolRoot = root.Transform;
            scene.AddInstaller(installer);
            scene.AddInstaller(new ComponentCacheInstaller());
        });
        Scene = Host.LoadScene("Pools");
        Container = Containers.For(Scene);
        Root = Host.Find("Pools");
        Coin = MakeTemplate("Coin");
    }

    public TestHost Host { get; } = new();

    public SceneContainers Containers { get; }

    public Scene Scene { get; }

    public InjectionContainer Container { get; }

    public SceneObject Root { get; }

    public Template Coin { get; }

    public List<string> Journal { get; } = [];

    public IObjectPoolService Default => Container.Resolve<IObjectPoolService>();

    public IObjectPoolService WorldUI => Container.Resolve<IObjectPoolService>(WorldUIPoolService.Id);

    public Template MakeTemplate(string name, Action<SceneObject>? extend = null) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent(new PoolProbe { Journal = Journal });
        var shine = new SceneObject("Shine");
        shine.AddComponent(new PoolProbe { Journal = Journal });
        shine.Transform.SetParent(root.Transform);
        var hidden = new SceneObject("Hidden");
        hidden.AddComponent(new PoolProbe { Journal = Journal });
        hidden.SetActive(false);
        hidden.Transform.SetParent(root.Transform);
        extend?.Invoke(root);
        return root;
    })
    {
        KeepBuiltName = true,
    };

    /// <summary>The pool object of a template under the given parent.</summary>
    public static ObjectPool PoolOf(Transform parent, Template template) =>
        parent.Find(template.Name + " Pool")?.SceneObject.GetComponent<ObjectPool>()
        ?? throw new InvalidOperationException($"No pool of '{template.Name}' under '{parent.Name}'.");

    public void Dispose() => Host.Dispose();
}
