/*
 * Builds and loads a scene with a scrolled list for the list tests and exposes the parts they
 * inspect. The constructor registers the row template and the scene before it loads the scene, and
 * only then finds the list, panel and scroll view by their paths. The type parameter chooses the
 * list component, which is placed on the same object as the scroll view. Tests read the result
 * through AllViews and RowsOf, and disposing the fixture disposes its host.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Lists;

/// <summary>
/// A loaded scene with the pools and the list factory installed, a registered template "Row" (a
/// 400 x 50 rect with a label and a <see cref="RowView"/>), and on its canvas a scroll view "List"
/// over a viewport 300 high whose content is the panel "Panel", holding a list of type
/// <typeparamref name="TList"/>.
/// </summary>
internal sealed class ListScene<TList> : IDisposable
    where TList : SceneComponent, new()
{
    public const string TemplateName = "Row";
    /// <summary>
    /// A viewport of 300 holds exactly six rows of 50.
    /// </summary>
    public const float RowHeight = 50f;
    public const float ViewportHeight = 300f;

    /// <summary>
    /// The prewarm count is handed on to the list component while the scene is built, so it cannot
    /// be changed through this fixture later.
    /// </summary>
    public ListScene(int prewarmCount = 5)
    {
        Host.Runtime.Templates.Register(new Template(TemplateName, static () =>
        {
            var row = SceneObject.CreateWithRect(TemplateName);
            row.RectTransform!.SizeDelta = new Vector2(400f, RowHeight);
            // Anchors and pivot sit at the top centre, so a row's position is measured from the
            // panel's top edge to its own top edge, whatever the panel's height.
            row.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
            row.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            row.RectTransform.Pivot = new Vector2(0.5f, 1f);
            row.Transform.LocalPosition = new Vector3(12f, 0f, 0f);
            row.AddComponent<Label>();
            row.AddComponent<RowView>();
            return row;
        }));
        Containers = new SceneContainers(Host.Runtime);
        // The callback only describes the scene and does its work for LoadScene below, so the
        // objects it creates cannot be looked up before that call.
        Host.RegisterScene("Lists", scene =>
        {
            var pools = scene.CreateObject("Pools");
            var poolInstaller = pools.AddComponent<ObjectPoolInstaller>();
            poolInstaller.objectPoolRoot = pools.Transform;
            scene.AddInstaller(poolInstaller);
            scene.AddInstaller(new ScrolledListInstaller());

            var canvas = UiElements.CreateCanvas(scene.Scene, "UI");
            var list = UiElements.CreateRect("List", canvas.Transform);
            list.SizeDelta = new Vector2(400f, ViewportHeight);
            var viewport = UiElements.CreateRect("Viewport", list);
            viewport.SizeDelta = new Vector2(400f, ViewportHeight);
            viewport.SceneObject.AddComponent<RectMask>();
            var panel = UiElements.CreateRect("Panel", viewport);
            // The content starts without any height, while the viewport keeps its 300.
            panel.SizeDelta = new Vector2(400f, 0f);
            panel.SceneObject.AddComponent<ScrolledPanel>();
            var scroll = list.SceneObject.AddComponent<ScrollView>();
            scroll.Content = panel;
            scroll.Viewport = viewport;
            var rows = list.SceneObject.AddComponent<TList>();
            // TList is only known to be a SceneComponent, so the settings are reached by testing
            // for the concrete type. A list class with no case here compiles but gets neither
            // template name nor prewarm count.
            switch (rows)
            {
                case PooledRows pooled:
                    pooled.TemplateName = TemplateName;
                    pooled.PrewarmCount = prewarmCount;
                    break;
                case PlainRows plain:
                    plain.TemplateName = TemplateName;
                    plain.PrewarmCount = prewarmCount;
                    break;
            }
        });
        Scene = Host.LoadScene("Lists");
        // The paths repeat the object names given in the callback, so renaming or moving an object
        // there means changing them here too.
        List = Host.FindComponent<TList>("UI/List");
        Panel = Host.Find("UI/List/Viewport/Panel").RectTransform!;
        ScrollView = Host.FindComponent<ScrollView>("UI/List");
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which uses the host from its first
    /// statement on.
    /// </summary>
    public TestHost Host { get; } = new();

    public SceneContainers Containers { get; }

    public Scene Scene { get; }

    public TList List { get; }

    public RectTransform Panel { get; }

    public ScrollView ScrollView { get; }

    /// <summary>
    /// Looked up again on each access, and only meaningful once the constructor has loaded the
    /// scene.
    /// </summary>
    public InjectionContainer Container => Containers.For(Scene);

    /// <summary>Every view object under the panel, in use or idle.</summary>
    public IReadOnlyList<SceneObject> AllViews => [.. Panel.Children.Select(static c => c.SceneObject)];

    /// <summary>The rows the views in use show, in list order.</summary>
    public static int[] RowsOf(IReadOnlyList<SceneObject> views) => [.. views.Select(static v => v.GetComponent<RowView>()!.DataCache)];

    public void Dispose() => Host.Dispose();
}
