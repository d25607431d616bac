/*
 * Checks how PreferenceStorage keeps objects. SetObject holds a value in memory, Save writes the
 * list of object keys under StorageBase.ObjectsKey and one record of type and JSON per key, and
 * Load turns record text held by an entry back into an object. Tests of Load therefore put the
 * text into the entry with SetObject first. The rest cover conversion on reading, failures while
 * saving, and removal from both the memory entries and the preference store.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Common.Storage;

public class PreferenceStorageObjectTests
{
    private readonly PreferenceStore _preferences = PreferenceStore.CreateInMemory();
    private readonly PreferenceStorage _storage;

    public PreferenceStorageObjectTests()
    {
        _storage = new PreferenceStorage(_preferences);
    }

    /// <summary>
    /// Builds the type name as a record carries it: full name, comma, simple assembly name, without
    /// version or culture.
    /// </summary>
    private static string SampleTypeName => $"{typeof(StoredSample).FullName}, {typeof(StoredSample).Assembly.GetName().Name}";

    [Fact]
    public void Objects_stay_in_memory_until_a_save()
    {
        _storage.SetObject("o", new StoredSample());

        // HasKey answers from the preference store, so an object that is only held in memory does
        // not count yet.
        Assert.False(_storage.HasKey("o"));
        Assert.False(_preferences.HasKey(StorageBase.ObjectsKey));
    }

    [Fact]
    public void A_save_without_object_keys_writes_an_empty_key_list_and_commits()
    {
        _storage.SetInt("k", 1);

        _storage.Save();

        // The list is written even when it is empty, and the simple key "k" is not in it because
        // only object entries are listed.
        Assert.Equal("[]", _preferences.GetString(StorageBase.ObjectsKey));
        Assert.False(_preferences.HasUncommittedChanges);
    }

    [Fact]
    public void A_save_writes_the_key_list_and_a_record_of_type_then_json()
    {
        _storage.SetObject("o", new StoredSample { level = 3, name = "Knight", tags = ["a"] });

        _storage.SaveImmiediate();

        Assert.Equal("[\"o\"]", _preferences.GetString(StorageBase.ObjectsKey));
        var expectedJson = "{\\u0022level\\u0022:3,\\u0022name\\u0022:\\u0022Knight\\u0022,\\u0022tags\\u0022:[\\u0022a\\u0022]}";
        Assert.Equal($"{{\"type\":\"{SampleTypeName}\",\"json\":\"{expectedJson}\"}}", _preferences.GetString("o"));
        Assert.True(_storage.HasKey("o"));
    }

    [Fact]
    public void Saving_runs_before_anything_is_written()
    {
        // The callback adds an entry during the save. It can only reach both the key list and the
        // records if the callbacks run before either is put together.
        _storage.Saving.Add(() => _storage.SetObject("late", 5));

        _storage.Save();

        Assert.Equal("[\"late\"]", _preferences.GetString(StorageBase.ObjectsKey));
        Assert.True(_preferences.HasKey("late"));
    }

    [Fact]
    public void An_entry_that_cannot_be_recorded_is_left_without_a_record_and_the_save_goes_on()
    {
        // The old record is planted directly in the store. A null value gives no new record, and
        // the save must remove the old one so that it does not pass for the current value.
        _preferences.SetString("broken", "old record");
        _storage.SetObject("broken", null);
        _storage.SetObject("fine", 4);

        using var log = Log.Capture();
        _storage.Save();

        Assert.False(_preferences.HasKey("broken"));
        Assert.True(_preferences.HasKey("fine"));
        Assert.False(_preferences.HasUncommittedChanges);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'broken'", StringComparison.Ordinal));
    }

    /// <summary>
    /// These exception types are unrelated to serialization, so a save that caught only JSON errors
    /// would fail the theory below.
    /// </summary>
    public static TheoryData<Exception> WriteFailures => new()
    {
        new KeyNotFoundException("no such stat"),
        new DivideByZeroException(),
        new IndexOutOfRangeException(),
        new ApplicationException("the value's own fault"),
    };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void A_record_whose_value_throws_anything_while_written_is_skipped_and_the_rest_is_committed(Exception failure)
    {
        _storage.SetObject("before", 1);
        // The failing entry sits between two good ones, so "after" having a record shows that the
        // save went on past the failure.
        _storage.SetObject("throws", new ThrowingSample(failure));
        _storage.SetObject("after", "kept");

        using var log = Log.Capture();
        _storage.Save();

        Assert.False(_preferences.HasKey("throws"));
        Assert.True(_preferences.HasKey("before"));
        Assert.True(_preferences.HasKey("after"));
        Assert.False(_preferences.HasUncommittedChanges);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'throws'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_record_reads_back_as_the_type_it_was_set_as()
    {
        _storage.SetObject("o", new StoredSample { level = 3, name = "Knight", tags = ["a", "b"] });
        _storage.Save();
        // Replaces the held object with its record text, so the load has to decode it. The type is
        // accepted because this same storage was given a StoredSample by the first SetObject.
        _storage.SetObject("o", _preferences.GetString("o"));

        _storage.Load(false);

        var sample = _storage.GetObject<StoredSample>("o");
        Assert.NotNull(sample);
        Assert.Equal((3, "Knight"), (sample.level, sample.name));
        Assert.Equal(["a", "b"], sample.tags);
    }

    [Fact]
    public void A_record_naming_a_type_never_given_to_set_object_stays_text()
    {
        // The named type exists in the runtime, but this storage was never given one, so the load
        // must leave the text alone and create no object.
        var record = "{\"type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"json\":\"{}\"}";
        _storage.SetObject("o", record);

        _storage.Load(false);

        Assert.Equal(record, _storage.GetObject<string>("o"));
    }

    [Fact]
    public void A_record_of_a_known_type_in_another_store_is_not_trusted()
    {
        // Both storages share one preference store, but only the writer was given a StoredSample.
        // Known types belong to a storage instance, so the other one keeps the record as text.
        var writer = new PreferenceStorage(_preferences);
        writer.SetObject("o", new StoredSample { level = 1 });
        writer.Save();
        var record = _preferences.GetString("o");
        _storage.SetObject("o", record);

        _storage.Load(false);

        Assert.Equal(record, _storage.GetObject<string>("o"));
    }

    /// <summary>
    /// All three are valid JSON without the shape of a record: an array, an object with other
    /// properties, and a number. They stay as they are, whereas text that is not JSON at all makes
    /// the load fail.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"other\":1}")]
    [InlineData("12")]
    public void Json_text_that_is_not_a_record_stays_text(string text)
    {
        _storage.SetObject("o", text);

        _storage.Load(false);

        Assert.Equal(text, _storage.GetObject<string>("o"));
    }

    [Fact]
    public void A_load_of_an_entry_whose_text_is_not_json_fails_naming_the_key()
    {
        _storage.SetObject("o", "not json");

        var error = Assert.Throws<InvalidDataException>(() => _storage.Load(false));
        Assert.Contains("'o'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Loaded_runs_at_the_end_of_every_load()
    {
        var loads = 0;
        _storage.Loaded.Add(() => loads++);

        // No entry exists here, so the callback does not depend on anything having been loaded.
        _storage.Load(true);

        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Each row is the held value, the read, and the expected result. Where a conversion should
    /// succeed, the default differs from the result, so a fallback would show: 5 read with default
    /// -1L must give 5L. Text that is no number, a double too large for int such as 1e20, null and
    /// an unrelated object give the default. Without a default argument, "x" read as int gives 0.
    /// </summary>
    public static TheoryData<object?, Func<IStorageService, object?>, object?> Conversions => new()
    {
        { 5, s => s.GetObject("o", -1L), 5L },
        { 2.5, s => s.GetObject("o", 0f), 2.5f },
        { "12", s => s.GetObject("o", 0), 12 },
        { 12, s => s.GetObject("o", ""), "12" },
        { "1.5", s => s.GetObject("o", 0.0), 1.5 },
        { true, s => s.GetObject("o", ""), "True" },
        { "abc", s => s.GetObject("o", -1), -1 },
        { 1e20, s => s.GetObject("o", -1), -1 },
        { null, s => s.GetObject("o", 3), 3 },
        { new StoredSample(), s => s.GetObject("o", 8), 8 },
        { 7, s => s.GetObject<int?>("o"), 7 },
        { "x", s => s.GetObject<int>("o"), 0 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Get_object_converts_what_it_can_and_gives_the_default_otherwise(object? held, Func<IStorageService, object?> read, object? expected)
    {
        _storage.SetObject("o", held);

        Assert.Equal(expected, read(_storage));
    }

    [Fact]
    public void Get_object_of_a_missing_entry_gives_the_default()
    {
        Assert.Equal(9, _storage.GetObject("missing", 9));
        Assert.Null(_storage.GetObject<StoredSample>("missing"));
    }

    [Fact]
    public void Get_class_object_gives_the_default_only_for_a_missing_entry()
    {
        var fallback = new StoredSample();
        var held = new StoredSample();
        _storage.SetObject("sample", held);
        _storage.SetObject("number", 3);

        Assert.Same(fallback, _storage.GetClassObject("missing", fallback));
        Assert.Same(held, _storage.GetClassObject("sample", fallback));
        // An entry of the wrong type gives null here and not the fallback. GetObject differs,
        // since it returns the default when it can't convert what is held.
        Assert.Null(_storage.GetClassObject("number", fallback));
    }

    [Fact]
    public void Delete_key_removes_an_object_entry_and_its_saved_record()
    {
        _storage.SetObject("o", 5);
        _storage.Save();

        _storage.DeleteKey("o");
        // The second save writes the key list again. It must neither list the deleted key nor
        // bring its record back.
        _storage.Save();

        Assert.Equal(-1, _storage.GetObject("o", -1));
        Assert.False(_preferences.HasKey("o"));
        Assert.Equal("[]", _preferences.GetString(StorageBase.ObjectsKey));
    }

    /// <summary>
    /// "k" has no object entry, so this covers a deletion that concerns the preference store alone.
    /// </summary>
    [Fact]
    public void Delete_key_also_deletes_a_simple_value_from_the_preference_store()
    {
        _storage.SetInt("k", 5);

        _storage.DeleteKey("k");

        Assert.Equal(0, _storage.GetInt("k"));
        Assert.False(_storage.HasKey("k"));
    }

    [Fact]
    public void Clear_removes_every_object_entry_and_every_preference()
    {
        _storage.SetInt("a", 1);
        _storage.SetString("b", "x");
        // Written past the storage, to show that Clear empties the whole preference store and not
        // only the keys this storage wrote.
        _preferences.SetFloat("written elsewhere", 2f);
        _storage.SetObject("o", 4);

        _storage.Clear();

        // "b" held the text "x", and reading it as an int gives the default 7 now that the key is
        // gone.
        Assert.Equal((7, 7), (_storage.GetInt("a", 7), _storage.GetInt("b", 7)));
        Assert.Empty(_preferences.Keys);
        Assert.Equal(-1, _storage.GetObject("o", -1));
        // A save after the clear writes an empty key list, so the removed entry does not come
        // back.
        _storage.Save();
        Assert.Equal("[]", _preferences.GetString(StorageBase.ObjectsKey));
    }
}
