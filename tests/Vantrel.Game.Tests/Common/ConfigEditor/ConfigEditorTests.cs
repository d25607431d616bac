/*
 * Checks what the runtime configuration editor shows and what it writes into the live
 * configuration objects. Most tests boot a game to the main menu, open the editor and work it
 * through EditorDriver, which finds controls by the texts of the last drawn frame, so labels and
 * drawing order matter to them. The remaining tests ask the drawer lookup, the enumeration
 * stepping and the tooltip directly.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Common.ConfigEditor;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Tooling;

[Collection(BootedGameCollection.Name)]
public sealed class ConfigEditorTests
{
    [Fact]
    public void The_console_command_opens_the_editor_with_the_assets_and_Close_gives_back_the_time_scale()
    {
        using var game = BootedGame.InMainMenu();
        var driver = new EditorDriver(game);
        // A scale other than the usual 1 shows that closing restores the earlier value and does
        // not merely set normal speed.
        game.Host.Clock.TimeScale = 0.5f;

        driver.Open();

        Assert.True(driver.Editor.IsDisplaying);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.Equal(["Close", "PlayerConfig", "EnemyConfig"], driver.Texts.Take(3));

        driver.Click("Close");

        Assert.False(driver.Editor.IsDisplaying);
        Assert.Equal(0.5f, game.Host.Clock.TimeScale);
        Assert.DoesNotContain("Close", driver.Texts);
    }

    [Fact]
    public void Edits_in_the_window_change_the_live_asset_and_bad_text_leaves_it()
    {
        using var game = BootedGame.InMainMenu();
        var config = game.CoreContainer.Resolve<PlayerConfig>();
        var driver = new EditorDriver(game);
        driver.Open();
        driver.Click("PlayerConfig");

        driver.Retype(nameof(PlayerConfig.collectionTime), "0.5");
        Assert.Equal(0.5f, config.collectionTime);

        // The field still has the focus after Retype, so the key is added to "0.5". The result
        // does not parse as a number: the window keeps the text while the asset keeps its last
        // good value.
        game.Host.Input.Type("x");
        game.Host.StepFrames(2);
        Assert.Equal(0.5f, config.collectionTime);
        Assert.Equal("0.5x", driver.After(nameof(PlayerConfig.collectionTime)));

        driver.Retype(nameof(PlayerConfig.rerollPrice), "40");
        Assert.Equal(40, config.rerollPrice);

        var before = config.newItemAfterEachSpin;
        // The toggle button's text is the current value and follows the field's label, so it is
        // found by position and not by its own words.
        driver.ClickAt(driver.IndexAfter(nameof(PlayerConfig.newItemAfterEachSpin)));
        Assert.Equal(!before, config.newItemAfterEachSpin);
        Assert.Equal(before ? "False" : "True", driver.After(nameof(PlayerConfig.newItemAfterEachSpin)));
    }

    [Fact]
    public void Unsupported_fields_say_so_and_nested_objects_open_under_the_trail()
    {
        using var game = BootedGame.InMainMenu();
        var config = game.CoreContainer.Resolve<PlayerConfig>();
        var driver = new EditorDriver(game);
        driver.Open();
        driver.Click("PlayerConfig");

        Assert.Equal("Type not supported", driver.After(nameof(PlayerConfig.playerTemplate)));
        Assert.Equal("Type not supported", driver.After(nameof(PlayerConfig.boardSkillTypes)));
        // For a supported vector the next text is the label of its first component, where an
        // unsupported field shows the notice.
        Assert.Equal("X", driver.After(nameof(PlayerConfig.hurtAmountThreshold)));

        driver.ClickAt(driver.IndexAfter(nameof(PlayerConfig.baseStats)));

        // Each step of the trail is a text ending in " > ", which separates the trail from field
        // labels.
        Assert.Equal(["PlayerConfig > ", "baseStats > "], driver.Texts.Where(t => t.EndsWith(" > ", StringComparison.Ordinal)));
        driver.Retype(nameof(CharacterStats.maxHP), "77");
        // The nested object is edited in place, so the change shows through the instance the
        // container resolved earlier.
        Assert.Equal(77, config.baseStats.maxHP);

        driver.Click("Back");
        Assert.Contains(nameof(PlayerConfig.rerollPrice), driver.Texts);
    }

    [Fact]
    public void A_vector_component_is_written_back_into_its_field()
    {
        using var game = BootedGame.InMainMenu();
        var config = game.CoreContainer.Resolve<PlayerConfig>();
        var before = config.hurtAmountThreshold;
        var driver = new EditorDriver(game);
        driver.Open();
        driver.Click("PlayerConfig");

        // The search for "Y" starts at the field's own label, because another vector drawn earlier
        // could show the same component label.
        driver.Retype("Y", "0.75", from: nameof(PlayerConfig.hurtAmountThreshold));

        // Vector2 is a value type, so changing a component alters only a copy until the whole
        // vector is stored in the field; X must come through unchanged.
        Assert.Equal(new Vector2(before.X, 0.75f), config.hurtAmountThreshold);
    }

    /// <summary>
    /// Pairs a field type with the drawer expected for it; null means that no drawer accepts the
    /// type. MarkedRecord and UnmarkedRecord have the same field, but only the one with
    /// [Serializable] gets the object drawer.
    /// </summary>
    public static TheoryData<Type, Type?> Drawers => new()
    {
        { typeof(bool), typeof(BoolDrawer) },
        { typeof(int), typeof(PrimitiveDrawer) },
        { typeof(float), typeof(PrimitiveDrawer) },
        { typeof(char), typeof(PrimitiveDrawer) },
        { typeof(Vector2), typeof(VectorDrawer) },
        { typeof(Vector3), typeof(VectorDrawer) },
        { typeof(GameState), typeof(EnumDrawer) },
        { typeof(CharacterStats), typeof(SerializableObjectDrawer) },
        { typeof(MarkedRecord), typeof(SerializableObjectDrawer) },
        { typeof(string), null },
        { typeof(List<int>), null },
        { typeof(int[]), null },
        { typeof(Dictionary<string, int>), null },
        { typeof(UnmarkedRecord), null },
        { typeof(Vector4), null },
    };

    [Theory]
    [MemberData(nameof(Drawers))]
    public void A_field_is_drawn_by_the_first_drawer_that_supports_its_type(Type type, Type? drawer)
    {
        using var game = BootedGame.InMainMenu();

        // The null-conditional call lets a missing drawer compare equal to an expected null.
        Assert.Equal(drawer, game.Host.FindComponent<RuntimeConfigEditor>().DrawerFor(type)?.GetType());
    }

    [Theory]
    [InlineData(Shuffled.B, Shuffled.A)]
    [InlineData(Shuffled.A, Shuffled.C)]
    [InlineData(Shuffled.C, Shuffled.B)]
    public void The_enumeration_drawer_steps_in_declaration_order_and_wraps_after_the_last(Shuffled value, Shuffled next) =>
        Assert.Equal(next, EnumDrawer.Next(typeof(Shuffled), value));

    /// <summary>
    /// Declared as B, A, C with the values 2, 1, 3, so the two orders differ: from B the next is A
    /// by declaration but C by value. Sorting these members would make the stepping test fail.
    /// </summary>
    public enum Shuffled
    {
        B = 2,
        A = 1,
        C = 3,
    }

    /// <summary>
    /// The tooltip starts at 10.0: at 12.9 it has been up for 2.9 seconds and still shows, while at
    /// 13.0 exactly three have passed and it is gone.
    /// </summary>
    [Theory]
    [InlineData(12.9, true)]
    [InlineData(13.0, false)]
    public void A_tooltip_shows_for_three_seconds_of_real_time(double now, bool active) =>
        Assert.Equal(active, new Tooltip("field\nhelp", new Vantrel.Engine.Rect(200f, 300f, 20f, 20f), now: 10.0).IsActive(now));

    [Serializable]
    public struct MarkedRecord
    {
        public int value;
    }

    public sealed class UnmarkedRecord
    {
        public int value;
    }
}
