/*
 * Exercises the configuration loader on small sample classes, with in-memory JSON passed through
 * the fixture's Load and Problems helpers. The first half covers successful loads: field forms,
 * defaults, references shared by name, and cycles. The second half covers refusals, mostly as
 * tables of a bad fragment, the path it must be reported under and the reason. Loading has two
 * stages that the tests rely on: values are read and references resolved first, and validation
 * runs only if that found no problem. Problems are collected over all files and thrown together.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using static Vantrel.Game.Tests.Configuration.ConfigLoaderFixture;

namespace Vantrel.Game.Tests.Configuration;

public class ConfigAssetLoaderTests
{
    /// <summary>
    /// A valid item that other cases refer to by name; the field test below also relies on its
    /// points and element.
    /// </summary>
    private const string Sword = "{'$type': 'SampleItem', 'points': 3, 'element': 'Fire'}";

    [Fact]
    public void Every_kind_of_field_is_read_from_its_json_form()
    {
        // Between them the fields cover each JSON form the loader accepts: vectors as an array or
        // as an object with named components, dictionaries keyed by enum or by text, assets by
        // name, and plain objects written inline.
        var assets = Load(
            ("Sword", Json(Sword)),
            ("Level1", Json("""
                {
                  // comments and trailing commas are allowed
                  '$type': 'SampleLevel',
                  'items': ['Sword', 'Sword'],
                  'bonus': ['Sword'],
                  'waves': [{'maxHP': 4}, {'speed': 2.5}],
                  'stats': {'maxHP': 20},
                  'bounds': [0.25, 0.6],
                  'offset': {'x': 1, 'y': -2, 'z': 3.5},
                  'cell': [2, 3],
                  'weights': {'Water': 2, 'Earth': 5},
                  'groups': {'starters': ['Sword']},
                  'limit': null,
                  'score': 9007199254740993,
                  'ratio': 0.1,
                  'looping': true,
                  'icon': 'hero',
                  'template': 'Enemy',
                  'boss': 'Enemy',
                  'stepCount': 3,
                  'slots': [{'item': 'Sword', 'position': [0, 1]}],
                }
                """)));

        var level = assets.Get<SampleLevel>("Level1");
        var sword = assets.Get<SampleItem>("Sword");
        Assert.Equal((3, SampleElement.Fire), (sword.points, sword.element));
        Assert.Equal([sword, sword], level.items);
        Assert.Equal([sword], level.bonus);
        // Each inline object starts from its constructor values: the first wave sets maxHP and
        // keeps speed 1, the second sets speed and keeps maxHP 10.
        Assert.Equal([(4, 1f), (10, 2.5f)], level.waves.Select(w => (w.maxHP, w.speed)));
        Assert.Equal((20, 1f), (level.stats.maxHP, level.stats.speed));
        Assert.Equal(new Vector2(0.25f, 0.6f), level.bounds);
        Assert.Equal(new Vector3(1f, -2f, 3.5f), level.offset);
        Assert.Equal(new Vector2Int(2, 3), level.cell);
        Assert.Equal(new Dictionary<SampleElement, int> { [SampleElement.Water] = 2, [SampleElement.Earth] = 5 }, level.weights);
        Assert.Same(sword, Assert.Single(level.groups["starters"]));
        // An explicit null replaces the constructor value, which is 3 when the field is left out,
        // as the next test shows.
        Assert.Null(level.limit);
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so this passes only if the
        // number is read as an integer all the way.
        Assert.Equal((9007199254740993L, 0.1, true), (level.score, level.ratio, level.looping));
        Assert.Same(Sprite("hero"), level.icon);
        Assert.Same(Template("Enemy"), level.boss);
        Assert.Equal(3, level.stepCount);
        Assert.Equal((sword, new Vector2Int(0, 1)), (level.slots[0].item, level.slots[0].position));
    }

    /// <summary>
    /// The template is given even here because validation checks that name, and a problem with it
    /// would stop the load.
    /// </summary>
    [Fact]
    public void Fields_left_out_keep_the_constructor_values()
    {
        var level = Load(("Empty", Json("{'$type': 'SampleLevel', 'template': 'Enemy'}"))).Get<SampleLevel>("Empty");

        Assert.Equal(new Vector2(1f, 2f), level.bounds);
        Assert.Equal(3, level.limit);
        Assert.Equal(10, level.stats.maxHP);
        Assert.Empty(level.items);
    }

    /// <summary>
    /// Sword names GreatSword before that asset is listed, and GreatSword names Sword back, so
    /// references cannot depend on file order. Both levels must end up holding the very same Sword
    /// object, not equal copies.
    /// </summary>
    [Fact]
    public void A_name_is_one_shared_instance_wherever_it_is_used_and_cycles_resolve()
    {
        var assets = Load(
            ("Sword", Json("{'$type': 'SampleItem', 'upgrade': 'GreatSword'}")),
            ("GreatSword", Json("{'$type': 'SampleItem', 'upgrade': 'Sword'}")),
            ("Level1", Json("{'$type': 'SampleLevel', 'items': ['Sword'], 'template': 'Enemy'}")),
            ("Level2", Json("{'$type': 'SampleLevel', 'items': ['GreatSword', 'Sword'], 'template': 'Enemy'}")));

        var sword = assets.Get<SampleItem>("Sword");
        var great = assets.Get<SampleItem>("GreatSword");
        Assert.Same(great, sword.upgrade);
        Assert.Same(sword, great.upgrade);
        Assert.Same(assets.Get<SampleLevel>("Level1").items[0], assets.Get<SampleLevel>("Level2").items[1]);
    }

    [Fact]
    public void An_asset_class_with_a_name_field_gets_its_file_name()
    {
        var assets = Load(("Sword", Json(Sword)));

        Assert.Equal("Sword", assets.Get<SampleItem>("Sword").name);
        Assert.Equal("Sword", assets.NameOf(assets.Get<SampleItem>("Sword")));
    }

    /// <summary>
    /// The list is typed by what the classes have in common, so a level and an item sit side by
    /// side, in the order the JSON names them.
    /// </summary>
    [Fact]
    public void A_list_of_any_configuration_takes_assets_of_every_class_by_name()
    {
        var assets = Load(
            ("Sword", Json(Sword)),
            ("Level1", Json("{'$type': 'SampleLevel', 'template': 'Enemy'}")),
            ("Default", Json("{'$type': 'SampleBundle', 'configs': ['Level1', 'Sword']}")));

        Assert.Equal(
            [assets.Get<SampleLevel>("Level1"), assets.Get<SampleItem>("Sword")],
            assets.Get<SampleBundle>("Default").configs);
    }

    /// <summary>
    /// Two items may upgrade into each other, but a list may not hold the asset it belongs to. The
    /// index in the path is that of the offending entry, 1 after Sword and 0 when it stands alone.
    /// </summary>
    [Theory]
    [InlineData("{'$type': 'SampleBundle', 'configs': ['Sword', 'Default']}", "configs[1]")]
    [InlineData("{'$type': 'SampleBundle', 'configs': ['Default']}", "configs[0]")]
    public void A_list_of_assets_that_contains_its_own_asset_is_refused(string bundle, string field)
    {
        var problems = Problems(("Sword", Json(Sword)), ("Default", Json(bundle)));

        Assert.Equal(
            new ConfigProblem("Default.json", field, "names 'Default', the asset that holds it; a list of assets cannot contain its own asset"),
            Assert.Single(problems));
    }

    /// <summary>
    /// Sprites and templates are looked up in their own sets of names, so each suggestion comes
    /// from the matching kind and the message says which kind was meant.
    /// </summary>
    [Fact]
    public void Names_unknown_to_a_reference_kind_are_refused_with_the_closest_name()
    {
        var problems = Problems(("Level1", Json("{'$type': 'SampleLevel', 'icon': 'heor', 'boss': 'Enemmy', 'template': 'Enemy'}")));

        Assert.Equal(
            [new ConfigProblem("Level1.json", "icon", "names no sprite 'heor' (did you mean 'hero'?)"),
             new ConfigProblem("Level1.json", "boss", "names no template 'Enemmy' (did you mean 'Enemy'?)")],
            problems);
    }

    /// <summary>
    /// The names are separated by commas and combined with a bitwise or.
    /// </summary>
    [Fact]
    public void Flag_enums_take_several_names()
    {
        var item = Load(("Gem", Json("{'$type': 'SampleItem', 'tags': 'Small, Shiny'}"))).Get<SampleItem>("Gem");

        Assert.Equal(SampleTags.Small | SampleTags.Shiny, item.tags);
    }

    /// <summary>
    /// Problems of inline objects come before those of the asset that holds them, even though waves
    /// is written last in the JSON. The first wave is empty and passes on its defaults, so only
    /// waves[1] is reported.
    /// </summary>
    [Fact]
    public void Validation_runs_on_assets_and_on_objects_written_inline_with_their_paths()
    {
        var problems = Problems(
            ("Level1", Json("{'$type': 'SampleLevel', 'stepCount': 0, 'template': 'Boss', 'waves': [{}, {'maxHP': 0}]}")));

        Assert.Equal(
            [
                new ConfigProblem("Level1.json", "waves[1].maxHP", "must be at least 1 (is 0)"),
                new ConfigProblem("Level1.json", "stepCount", "must be at least 1 (is 0)"),
                new ConfigProblem("Level1.json", "template", "names no template 'Boss'"),
            ],
            problems);
    }

    /// <summary>
    /// An exception thrown by a class's own validation does not escape as it is; it becomes a
    /// problem with an empty field, because no single field can be blamed.
    /// </summary>
    [Fact]
    public void A_validation_that_throws_is_reported_as_a_problem_of_its_asset()
    {
        var problem = Assert.Single(Problems(("Odd", Json("{'$type': 'ThrowingValidation'}"))));

        Assert.Equal(("Odd.json", ""), (problem.File, problem.Field));
        Assert.Contains("value cannot be checked", problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both values are wrong, but a stepCount of 0 reads well and fails only in validation. The
    /// number given for looping fails earlier, so it is the only problem reported.
    /// </summary>
    [Fact]
    public void Validation_waits_until_every_value_reads()
    {
        var problem = Assert.Single(Problems(("Level1", Json("{'$type': 'SampleLevel', 'stepCount': 0, 'looping': 1}"))));

        Assert.Equal("looping", problem.Field);
    }

    /// <summary>
    /// Each row holds the item's fields, the expected path and the expected reason. Names are
    /// matched by exact case, so 'fire' is refused although it is suggested as 'Fire', and a list
    /// of flags is refused as a whole when one of its names is unknown. 3000000000 is a whole
    /// number but lies above the int maximum of 2147483647, so it gets the range message.
    /// </summary>
    public static TheoryData<string, string, string> ValueProblems => new()
    {
        { "{'pionts': 3}", "pionts", "is not a field of SampleItem (did you mean 'points'?)" },
        { "{'points': '3'}", "points", "must be a whole number, not a text" },
        { "{'points': 2.5}", "points", "must be a whole number from -2147483648 to 2147483647 (is 2.5)" },
        { "{'points': 3000000000}", "points", "must be a whole number from -2147483648 to 2147483647 (is 3000000000)" },
        { "{'points': 1, 'points': 2}", "points", "is given twice" },
        { "{'element': 'Fier'}", "element", "must be one of Fire, Water, Earth (is 'Fier') (did you mean 'Fire'?)" },
        { "{'element': 1}", "element", "must be one of Fire, Water, Earth by name, not a number" },
        { "{'element': 'fire'}", "element", "must be one of Fire, Water, Earth (is 'fire') (did you mean 'Fire'?)" },
        { "{'tags': 'Small, Big'}", "tags", "must be one of None, Small, Shiny (is 'Small, Big')" },
        { "{'upgrade': 'Swrod'}", "upgrade", "names no configuration asset 'Swrod' (did you mean 'Sword'?)" },
        { "{'upgrade': 'Level1'}", "upgrade", "names 'Level1', a SampleLevel, where a SampleItem is needed" },
        { "{'upgrade': {'points': 1}}", "upgrade", "must name a SampleItem asset; assets are files of their own, not written inline" },
        { "{'upgrade': 4}", "upgrade", "must be the name of a SampleItem asset, not a number" },
        { "{'note': 5}", "note", "must be a text, not a number" },
        { "{'fixedValue': 6}", "fixedValue", "is read-only" },
        { "{'name': 'Other'}", "name", "is the asset's file name and cannot be set" },
    };

    [Theory]
    [MemberData(nameof(ValueProblems))]
    public void A_bad_item_value_is_reported_with_its_field_and_reason(string fields, string field, string reason)
    {
        // Puts the class right after the opening brace. The rows must therefore start with the
        // brace, and leaving $type out of them keeps the tables short.
        var json = Json(fields).Insert(1, "\"$type\": \"SampleItem\", ");

        // The two valid assets are there for the upgrade rows: Sword is the suggestion for
        // 'Swrod', and Level1 is an existing asset of the wrong class.
        var problems = Problems(("Sword", Json(Sword)), ("Level1", Json("{'$type': 'SampleLevel', 'template': 'Enemy'}")), ("Bad", json));

        Assert.Equal([new ConfigProblem("Bad.json", field, reason)], problems);
    }

    /// <summary>
    /// The paths show the notation: a dot before a member, a number in brackets for an array entry
    /// and a quoted key for a dictionary. A vector is reported in the form it was written in, so
    /// the same field gives bounds[1] or bounds.y. 1e400 is too large even for a double, while 1e39
    /// fits a double but exceeds the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string> LevelProblems => new()
    {
        { "{'items': null}", "items", "must not be null (a List<SampleItem> is needed)" },
        { "{'items': [null, 'Sword', 'Nope']}", "items[0]", "must not be null (a SampleItem is needed)" },
        { "{'items': 'Sword'}", "items", "must be an array, not a text" },
        { "{'stats': 'Strong'}", "stats", "must be a SampleStats object, not a text" },
        { "{'stats': {'maxHp': 3}}", "stats.maxHp", "is not a field of SampleStats (did you mean 'maxHP'?)" },
        { "{'bounds': [1]}", "bounds", "must be [x, y] or {\"x\": …, \"y\": …}" },
        { "{'bounds': {'x': 1}}", "bounds.y", "is missing" },
        { "{'bounds': [1, 'a']}", "bounds[1]", "must be a number, not a text" },
        { "{'cell': [1.5, 2]}", "cell[0]", "must be a whole number from -2147483648 to 2147483647 (is 1.5)" },
        { "{'offset': {'x': 1, 'y': 2, 'z': 3, 'q': 4}}", "offset.q", "is not a component of Vector3: write [x, y, z] or {\"x\": …, \"y\": …, \"z\": …}" },
        { "{'weights': {'Air': 1}}", "weights[\"Air\"]", "is not a key: keys must be one of Fire, Water, Earth (did you mean 'Fire'?)" },
        { "{'weights': {'Fire': 'x'}}", "weights[\"Fire\"]", "must be a whole number, not a text" },
        { "{'ratio': 1e400}", "ratio", "is out of range (is 1e400)" },
        { "{'stats': {'speed': 1e39}}", "stats.speed", "is out of the range of a float (is 1e39)" },
        { "{'icon': 'villain'}", "icon", "names no sprite 'villain'" },
        { "{'boss': 'Dragon'}", "boss", "names no template 'Dragon'" },
        { "{'boss': 3}", "boss", "must name a template, not a number" },
        { "{'StepLength': 2}", "StepLength", "is not a field of SampleLevel" },
        { "{'looping': 'yes'}", "looping", "must be true or false, not a text" },
        { "{'slots': [{'position': [1, 2]}]}", "slots[0].item", "is missing (a SampleItem is needed)" },
        { "{'slots': [{'item': null}]}", "slots[0].item", "must not be null (a SampleItem is needed)" },
    };

    [Theory]
    [MemberData(nameof(LevelProblems))]
    public void A_bad_level_value_is_reported_with_its_path_and_reason(string fields, string field, string reason)
    {
        var json = Json(fields).Insert(1, "\"$type\": \"SampleLevel\", \"template\": \"Enemy\", ");

        var problems = Problems(("Sword", Json(Sword)), ("Bad", json));

        // Only the first problem is compared, because a row can cause several: in [null, 'Sword',
        // 'Nope'] both the null and the unknown name are wrong.
        Assert.Equal(new ConfigProblem("Bad.json", field, reason), problems[0]);
    }

    /// <summary>
    /// An empty field means the file as a whole is at fault; problems with the class name are
    /// reported under $type. No $type is added to these rows, since its absence is one of the
    /// cases.
    /// </summary>
    public static TheoryData<string, string, string> FileProblems => new()
    {
        { "{'points': }", "", "is not valid JSON (line 1)" },
        { "[1, 2]", "", "must hold a JSON object, not an array" },
        { "{'points': 1}", "$type", "must name the asset's class" },
        { "{'$type': 'SampleItme'}", "$type", "names no configuration asset class 'SampleItme' (did you mean 'SampleItem'?)" },
        { "{'$type': 3}", "$type", "must name the asset's class" },
    };

    [Theory]
    [MemberData(nameof(FileProblems))]
    public void A_file_that_is_not_an_asset_is_reported(string text, string field, string reason)
    {
        var problem = Assert.Single(Problems(("Bad", Json(text))));

        Assert.Equal(("Bad.json", field), (problem.File, problem.Field));
        // The row gives just the beginning of the reason, which leaves room for detail after it.
        Assert.StartsWith(reason, problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each file has one mistake, and the first does not stop the second from being read. The
    /// message is a header with the count, then one indented line per problem as file, field and
    /// reason.
    /// </summary>
    [Fact]
    public void Every_problem_of_every_file_is_in_the_one_message()
    {
        var error = Assert.Throws<ConfigLoadException>(() => Load(
            ("A", Json("{'$type': 'SampleItem', 'points': 'x'}")),
            ("B", Json("{'$type': 'SampleLevel', 'items': ['Missing'], 'template': 'Enemy'}"))));

        Assert.Equal(2, error.Problems.Count);
        Assert.Equal(
            string.Join(Environment.NewLine,
                "Configuration assets are invalid (2 problems):",
                "  A.json: points: must be a whole number, not a text",
                "  B.json: items[0]: names no configuration asset 'Missing'"),
            error.Message);
    }

    /// <summary>
    /// The check is made when the loader is constructed, before any file is read. The three types
    /// stand for an abstract class, a class without a parameterless constructor and an enum.
    /// </summary>
    [Theory]
    [InlineData(typeof(AbstractConfig))]
    [InlineData(typeof(NoDefaultConstructor))]
    [InlineData(typeof(SampleElement))]
    public void Only_concrete_classes_with_a_parameterless_constructor_can_be_assets(Type type)
    {
        Assert.Throws<ArgumentException>(() => new ConfigAssetLoader([type]));
    }
}
