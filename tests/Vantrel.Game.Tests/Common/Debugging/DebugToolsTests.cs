/*
 * Checks several independent helpers: SecureInt, the file match of a CSV import entry, the choice
 * of strategy in ReferenceDeserializer, the grants of BundleItem and the lines drawn by DebugExt
 * and GizmosExt. The nested classes echo or record what the tested code hands them, so the
 * assertions compare plain strings and tuples. DebugExt.Sink is static, so the drawing test
 * installs its recorder and has to take it out again.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Common.CSV;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Tests.Tooling;

[Collection(Core.BootedGameCollection.Name)]
public sealed class DebugToolsTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_secure_int_reads_back_what_it_holds(int value)
    {
        var secure = new SecureInt(value);
        Assert.Equal(value, secure.Value);
        Assert.Equal(value, (int)secure);

        // Negating int.MinValue in unchecked arithmetic gives int.MinValue again, so that case
        // writes and expects the same value.
        secure.Value = -value;
        Assert.Equal(-value, secure.Value);
        Assert.Equal(0, new SecureInt().Value);
    }

    /// <summary>
    /// The file name must be "export_", the entry's name and ".csv", after either kind of slash. A
    /// different case, a further extension or a missing prefix each breaks the match.
    /// </summary>
    [Theory]
    [InlineData("export_Items.csv", true)]
    [InlineData("Sheets/Deep/export_Items.csv", true)]
    [InlineData("C:\\Sheets\\export_Items.csv", true)]
    [InlineData("export_items.csv", false)]
    [InlineData("export_Items.csv.bak", false)]
    [InlineData("Items.csv", false)]
    public void An_import_entry_matches_its_exported_file_in_any_folder_with_the_exact_case(string path, bool matches) =>
        Assert.Equal(matches, new CsvImporterSettings.Entry { xlsFileName = "Items" }.IsMatch(path));

    [Fact]
    public void The_reference_strategy_is_the_one_of_the_type_name_else_the_default()
    {
        var deserializer = new ReferenceDeserializer
        {
            defaultStrategy = new Named("default"),
            typeStrategies = [new ReferenceDeserializer.TypeStrategyPair { typeName = "Currency", strategy = new Named("currency") }],
        };

        // Named echoes its own name first, so the text shows which strategy ran. The lower-case
        // "currency" falls to the default because type names are compared with their case.
        Assert.Equal("currency:Currency:gold", deserializer.GetReference("Currency", "gold"));
        Assert.Equal("default:currency:gold", deserializer.GetReference("currency", "gold"));
    }

    [Fact]
    public void A_bundle_grants_its_items_in_order()
    {
        var granted = new List<string>();
        // The inner bundle stands between a and c, so b comes second only if a nested bundle is
        // granted in full before the next item.
        var bundle = new BundleItem { items = [new Granting("a", granted), new BundleItem { items = [new Granting("b", granted)] }, new Granting("c", granted)] };

        bundle.Grant();

        Assert.Equal(["a", "b", "c"], granted);
    }

    [Fact]
    public void The_debug_aids_draw_boxes_crosses_circles_and_segments_as_lines()
    {
        var lines = new Lines();
        DebugExt.Sink = lines;
        try
        {
            DebugExt.DrawBox2D(new Vector2(1f, 1f), new Vector2(2f, 4f));
            Assert.Equal(4, lines.All.Count);
            // A centre of (1, 1) and a size of (2, 4) span x from 0 to 2 and y from -1 to 3, so
            // the first line is the bottom edge.
            Assert.Equal((new Vector3(0f, -1f, 0f), new Vector3(2f, -1f, 0f), Color.White), lines.All[0]);

            lines.All.Clear();
            DebugExt.DarwCross(Vector3.Zero, 1f, Color.Black);
            Assert.Equal([(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), Color.Black), (new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), Color.Black)], lines.All);

            lines.All.Clear();
            DebugExt.DrawCircle(new Vector2(2f, 0f), 3f, Color.Black);
            Assert.Equal(30, lines.All.Count);
            Assert.All(lines.All, l => Assert.Equal(3f, Vector3.Distance(l.From, new Vector3(2f, 0f, 0f)), 4));
            // The last line has to end where the first began, or the circle would have a gap.
            Assert.Equal(lines.All[0].From, lines.All[^1].To, new Vector3Tolerance());

            lines.All.Clear();
            // Angles are fractions of a turn: 0 points up to (0, 1), and 0.25 is a quarter turn
            // counter-clockwise, at (-1, 0).
            DebugExt.DrawCircleSegment(Vector2.Zero, 1f, 0f, 0.25f, Color.Black);
            var segment = Assert.Single(lines.All);
            Assert.Equal(new Vector3(0f, 1f, 0f), segment.From, new Vector3Tolerance());
            Assert.Equal(new Vector3(-1f, 0f, 0f), segment.To, new Vector3Tolerance());

            lines.All.Clear();
            GizmosExt.DrawBox(Vector3.Zero, new Vector3(2f, 2f, 0f), Color.Black);
            Assert.Equal(4, lines.All.Count);
            Assert.All(lines.All, l => Assert.Equal(0f, l.From.Z));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later drawing in the process would
            // still go to this test's list.
            DebugExt.Sink = null;
        }
    }

    private sealed class Named(string name) : ReferenceDeserializationStrategy
    {
        public override object? GetReference(string type, string serialized) => $"{name}:{type}:{serialized}";
    }

    private sealed class Granting(string name, List<string> granted) : Item
    {
        public override void Grant() => granted.Add(name);
    }

    private sealed class Lines : IDebugLineSink
    {
        public List<(Vector3 From, Vector3 To, Color Color)> All { get; } = [];

        public void Line(Vector3 from, Vector3 to, Color color) => All.Add((from, to, color));
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Computed circle points carry rounding errors, so points closer than 0.0001 count as
        /// equal.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Points that count as equal may differ in their bits, so a hash of the coordinates could
        /// separate them; a constant keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
