/*
 * Checks in a booted game that a skin change made through SkinService reaches both the player's
 * holder and the preview in the skin window. After each change a few frames are stepped before the
 * scene is read, so the old look has time to go and the new one to appear.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Skins;

[Collection(BootedGameCollection.Name)]
public sealed class SkinLookTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private SkinService Service => _game.CoreContainer.Resolve<SkinService>();

    [Fact]
    public void The_player_keeps_its_own_look_until_a_skin_is_worn_and_then_shows_only_the_worn_one()
    {
        var holder = _game.Host.FindComponent<SkinBehaviour>();
        var baseLook = holder.baseLook!;
        Assert.True(baseLook.Enabled);
        Assert.Empty(holder.Transform.Children);

        Service.ChangeSkin("EmberKnight");
        _game.Host.StepFrames(2);
        var ember = Assert.Single(holder.Transform.Children).SceneObject;
        Assert.Equal("EmberKnight", ember.Name);
        Assert.False(baseLook.Enabled);

        // Wearing the same skin again and then another, with no frame between, must leave one
        // child: the last skin asked for.
        Service.ChangeSkin("EmberKnight");
        Service.ChangeSkin("FrostKnight");
        _game.Host.StepFrames(2);
        Assert.Equal(["FrostKnight"], holder.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.True(ember.IsDestroyed);
    }

    [Fact]
    public void The_skin_window_films_the_worn_skin_on_the_UI_layer_only_while_it_is_open()
    {
        var preview = _game.Host.FindComponent<CurrentSkinPreview>();
        var window = preview.GetComponent<Window>()!;
        // The preview camera is the one that draws into a texture; a second such camera would make
        // Single throw.
        var camera = _game.Host.FindComponents<Camera>().Single(c => c.TargetTexture is not null);
        Assert.False(preview.pivot.ActiveSelf);
        Assert.False(camera.Enabled);

        _game.Host.Click(_game.ButtonNamed("SkinsButton"));
        Assert.True(window.IsActive);
        Assert.True(preview.pivot.ActiveSelf);
        Assert.True(camera.Enabled);
        // No skin has been chosen yet in this test, so this is the look worn from the start.
        Assert.Equal("SteelKnightLook", Shown(preview).Name.Replace(" (Clone)", "", StringComparison.Ordinal));
        Assert.All(Shown(preview).GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Equal(Layers.UI, r.SceneObject.Layer));
        Assert.True(Layers.Contains(camera.CullingMask, Layers.UI));

        Service.ChangeSkin("RoyalKnight");
        _game.Host.StepFrames(2);
        Assert.StartsWith("RoyalKnightLook", Shown(preview).Name, StringComparison.Ordinal);
        // Inactive children are allowed, so the test holds whether a replaced look is destroyed or
        // just hidden.
        Assert.Single(preview.pivot.Transform.Children, c => c.SceneObject.ActiveSelf);

        _game.Host.Click(_game.ButtonNamed("CloseSkinsButton"));
        Assert.False(window.IsActive);
        Assert.False(preview.pivot.ActiveSelf);
        Assert.False(camera.Enabled);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Takes the last active child in sibling order and throws if there is none, so it can be
    /// called only while a look is shown.
    /// </summary>
    private static SceneObject Shown(CurrentSkinPreview preview) =>
        preview.pivot.Transform.Children.Select(c => c.SceneObject).Last(o => o.ActiveSelf);
}
