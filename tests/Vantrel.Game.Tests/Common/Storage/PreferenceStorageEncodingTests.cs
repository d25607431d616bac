/*
 * Checks how PreferenceStorage encodes simple values in the preference store and decodes them
 * again. xUnit builds the class anew for each test, so every test starts with an empty in-memory
 * store. Most tests write through the typed setter and look at the raw text in the store, or plant
 * raw text with SetString and read it through a typed getter. The last test separates a write
 * reaching the store from the commit that Save makes.
 */
using System.Text.Json;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Common.Storage;

public class PreferenceStorageEncodingTests
{
    private readonly PreferenceStore _preferences = PreferenceStore.CreateInMemory();
    private readonly PreferenceStorage _storage;

    public PreferenceStorageEncodingTests()
    {
        _storage = new PreferenceStorage(_preferences);
    }

    /// <summary>
    /// The readers return object so that one theory can cover getters of different types. The
    /// expected values are therefore boxed and must have the getter's exact type: a boxed 0 does
    /// not equal a boxed 0L.
    /// </summary>
    public static TheoryData<string, Func<IStorageService, object?>, object?> AbsentReads => new()
    {
        { "bool", s => s.GetBool("k"), false },
        { "bool with default", s => s.GetBool("k", true), true },
        { "int", s => s.GetInt("k"), 0 },
        { "int with default", s => s.GetInt("k", 7), 7 },
        { "long", s => s.GetLong("k"), 0L },
        { "long with default", s => s.GetLong("k", -9L), -9L },
        { "float", s => s.GetFloat("k"), 0f },
        { "float with default", s => s.GetFloat("k", 1.5f), 1.5f },
        { "string", s => s.GetString("k"), "" },
        { "string with default", s => s.GetString("k", "none"), "none" },
        { "date", s => s.GetDate("k"), new DateTime(1, 1, 1, 0, 0, 0) },
        { "string list", s => s.GetStringList("k"), null },
    };

    [Theory]
    [MemberData(nameof(AbsentReads))]
    public void An_absent_key_reads_as_the_default(string kind, Func<IStorageService, object?> read, object? expected)
    {
        Assert.True(Equals(expected, read(_storage)), kind);
        // Reading must not create the key, even when a default was passed in.
        Assert.False(_storage.HasKey("k"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Bools_are_stored_as_one_and_zero(bool value, int stored)
    {
        _storage.SetBool("k", value);

        Assert.Equal(stored, _storage.GetInt("k"));
        // The default passed is the opposite of the written value, so a read that fell back to it
        // would fail.
        Assert.Equal(value, _storage.GetBool("k", !value));
    }

    [Fact]
    public void Any_non_zero_integer_reads_as_true()
    {
        _storage.SetInt("k", -3);

        Assert.True(_storage.GetBool("k"));
    }

    [Theory]
    [InlineData(-5L, "-5")]
    [InlineData(0L, "0")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void Longs_are_stored_as_decimal_text(long value, string text)
    {
        _storage.SetLong("k", value);

        Assert.Equal(text, _preferences.GetString("k"));
        Assert.Equal(value, _storage.GetLong("k"));
    }

    /// <summary>
    /// Each text is present under the key, so the default for an absent key does not apply, not
    /// even for the empty string. An exponent or a leading space is refused too.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1e3")]
    [InlineData(" 5")]
    [InlineData("")]
    public void A_long_read_of_text_that_is_not_a_decimal_integer_is_a_format_error(string text)
    {
        _storage.SetString("k", text);

        Assert.Throws<FormatException>(() => _storage.GetLong("k"));
    }

    [Fact]
    public void A_long_read_of_a_number_out_of_range_gives_the_default()
    {
        // Twenty digits exceed long.MaxValue, which has nineteen. The text is still a well-formed
        // integer, so the read gives the default 4 and does not throw, unlike the malformed texts
        // above.
        _storage.SetString("k", "99999999999999999999");

        Assert.Equal(4L, _storage.GetLong("k", 4L));
    }

    [Fact]
    public void Dates_are_stored_as_the_decimal_text_of_their_ticks()
    {
        // The extra 1234 ticks are 123.4 microseconds, so an encoding that rounded to milliseconds
        // would fail. Only ticks are compared on the way back, not the date's Kind.
        var date = new DateTime(2026, 12, 27, 13, 5, 9, DateTimeKind.Local).AddTicks(1234);

        _storage.SetDate("k", date);

        Assert.Equal(date.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _preferences.GetString("k"));
        Assert.Equal(date.Ticks, _storage.GetDate("k").Ticks);
    }

    /// <summary>
    /// These lie one tick below the first date and one tick above DateTime.MaxValue, whose ticks
    /// are 3155378975999999999.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("3155378976000000000")]
    public void A_date_with_ticks_outside_every_date_reads_as_the_first_date(string ticks)
    {
        _storage.SetString("k", ticks);

        using var log = Log.Capture();
        Assert.Equal(0L, _storage.GetDate("k").Ticks);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'k'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new string[0], "[]")]
    [InlineData(new[] { "a", "b\"c" }, "[\"a\",\"b\\u0022c\"]")]
    public void String_lists_are_stored_as_compact_json_arrays(string[] values, string json)
    {
        _storage.SetStringList("k", [.. values]);

        Assert.Equal(json, _preferences.GetString("k"));
        Assert.Equal(values, _storage.GetStringList("k"));
    }

    [Fact]
    public void A_string_list_read_keeps_only_the_string_elements()
    {
        // The number, the null, the object and the nested array are dropped without an error, and
        // "z" is not lifted out of the nested array.
        _storage.SetString("k", "[\"x\",1,null,{\"a\":2},\"y\",[\"z\"]]");

        Assert.Equal(["x", "y"], _storage.GetStringList("k"));
    }

    /// <summary>
    /// The last two texts are valid JSON but not arrays, and they must fail as the malformed one
    /// does. ThrowsAny also accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("\"text\"")]
    public void A_string_list_read_of_text_that_is_not_an_array_fails(string text)
    {
        _storage.SetString("k", text);

        Assert.ThrowsAny<JsonException>(() => _storage.GetStringList("k"));
    }

    [Fact]
    public void Every_simple_write_reaches_the_preference_store_at_once_and_waits_for_a_save_to_commit()
    {
        // Committing first makes sure that the uncommitted state seen below comes from the two
        // writes.
        _preferences.Commit();

        _storage.SetFloat("f", 0.25f);
        _storage.SetString("s", "text");

        Assert.Equal((0.25f, "text"), (_preferences.GetFloat("f"), _preferences.GetString("s")));
        Assert.True(_preferences.HasUncommittedChanges);
        _storage.Save();
        Assert.False(_preferences.HasUncommittedChanges);
    }
}
