/*
 * Checks that opening one window of a group closes its visible siblings. Menu, Shop and Settings
 * sit directly under the group's object, while Deep sits under Menu and so is outside the group.
 * Closed events go to a shared journal that the tests compare.
 */
using Vantrel.Common;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Windows;

public sealed class SingleWindowGroupTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly WindowScene _scene;
    private SingleWindowGroup _group = null!;
    private Window _menu = null!;
    private Window _shop = null!;
    private Window _hiddenSibling = null!;
    private Window _deep = null!;

    public SingleWindowGroupTests()
    {
        _scene = new WindowScene(scene =>
        {
            var screens = scene.CreateRectObject("Screens");
            _group = screens.AddComponent<SingleWindowGroup>();
            _menu = WindowScene.AddWindow(scene, "Menu", visible: true, screens.Transform);
            _shop = WindowScene.AddWindow(scene, "Shop", visible: false, screens.Transform);
            _hiddenSibling = WindowScene.AddWindow(scene, "Settings", visible: false, screens.Transform);
            _deep = WindowScene.AddWindow(scene, "Deep", visible: true, _menu.Transform);
        });
        // Listeners are added once the scene is built, so the journal holds only closings that a
        // test causes.
        foreach (var window in new[] { _menu, _shop, _hiddenSibling, _deep })
        {
            window.Closed.Add(w => _journal.Add(w.Name + " closed"));
        }
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Only_direct_children_are_members()
    {
        Assert.Equal([_menu, _shop, _hiddenSibling], _group.Windows);
    }

    [Fact]
    public void Opening_a_member_closes_its_visible_siblings_only()
    {
        _shop.Open();

        // Settings was hidden already, so it raises no closed event.
        Assert.Equal(["Menu closed"], _journal);
        Assert.False(_menu.IsActive);
        Assert.True(_shop.IsActive);
        // Deep keeps its own active state although its parent window has just closed.
        Assert.True(_deep.IsActive);
    }

    [Fact]
    public void Opening_a_deeper_window_closes_nothing()
    {
        _deep.Open();

        Assert.Empty(_journal);
        Assert.True(_menu.Group.IsVisible());
    }
}
