/*
 * Checks how a PreferenceStore treats its file: what a commit puts on disk, what a later load
 * reads back, and how an unusable file is set aside. Tests open stores through Open, which notes
 * them for Dispose, and use Restart to close a store and load the same path again, so the
 * assertions that follow see only what reached the disk. Tests that expect a warning or error
 * start Log.Capture before the step that logs it. xUnit builds a new instance per test case, so no
 * case sees another's folder or stores.
 */
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _directory = new();
    /// <summary>
    /// Stores that Restart has already closed stay in this list and are closed again by Dispose, so
    /// Close has to accept a store that is already closed.
    /// </summary>
    private readonly List<PreferenceStore> _opened = [];

    /// <summary>
    /// Values on which a decimal round trip tends to slip: signed zero, the smallest and largest
    /// magnitudes, the non-finite values, and 0x3F7FFFFF, which is one step below 1f (0x3F800000).
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f / 3f, 0.1f, -123456.78f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        1e-38f, float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.Int32BitsToSingle(0x3F7FFFFF),
    };

    private string StorePath => _directory.File("prefs.json");

    public void Dispose()
    {
        // Stores are closed before the folder goes, so none is left open on a path that no longer
        // exists.
        foreach (var store in _opened)
        {
            store.Close();
        }

        _directory.Dispose();
    }

    private PreferenceStore Open(string? path = null)
    {
        var store = PreferenceStore.Open(path ?? StorePath);
        _opened.Add(store);
        return store;
    }

    // Drops the store without a commit and loads its file again, as the next run of the process would.
    private PreferenceStore Restart(PreferenceStore store)
    {
        // Without the close, Open would hand back the same live store, since the process keeps one
        // per file, and nothing would be read from disk. FilePath has to stay readable on a closed
        // store.
        store.Close();
        return Open(store.FilePath);
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_read_back_bit_for_bit_after_a_reload(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        Assert.True(store.Commit());
        var reloaded = Restart(store);

        // Bits are compared because 0f == -0f is true although their bits are 0x00000000 and
        // 0x80000000. The default 99f is not among the Floats, so a lost key cannot pass as a
        // match.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f", 99f)));
    }

    // A table inside the test: theory data is serialised for discovery, which mangles unpaired surrogates.
    [Fact]
    public void Unpaired_surrogates_are_written_as_replacement_characters_and_the_commit_still_saves_everything()
    {
        (string Written, string ReadBack)[] cases =
        [
            ("a\uD800b", "a\uFFFDb"),
            ("\uDC00", "\uFFFD"),
            ("end\uD83C", "end\uFFFD"),
            ("pair \uD83C\uDFB0 kept", "pair \uD83C\uDFB0 kept"),
        ];
        var store = Open();
        store.SetInt("vtr.level", 4);
        for (var i = 0; i < cases.Length; i++)
        {
            store.SetString("vtr.name" + i, cases[i].Written);
            store.SetString(cases[i].Written, "key" + i);
        }

        Assert.True(store.Commit());
        var reloaded = Restart(store);

        // The plain integer shows that broken text elsewhere does not cost the commit its other
        // entries.
        Assert.Equal(4, reloaded.GetInt("vtr.level"));
        for (var i = 0; i < cases.Length; i++)
        {
            Assert.Equal(cases[i].ReadBack, reloaded.GetString("vtr.name" + i));
            Assert.Equal("key" + i, reloaded.GetString(cases[i].ReadBack));
        }
    }

    [Fact]
    public void Every_kind_and_awkward_keys_survive_a_reload()
    {
        var store = Open();
        store.SetInt("vtr.resource.Coin", int.MinValue);
        store.SetInt("vtr.level", int.MaxValue);
        // Quotes, newline, tab and backslash need escaping in JSON, and the emoji is a valid
        // surrogate pair, which must not be replaced the way an unpaired half is.
        store.SetString("vtr.currentSkin", "Zażółć \"gęślą\"\n\t\\ jaźń 🎰");
        store.SetString("", "empty key");
        store.SetString("vtr.collectible_0_1_(1.50, -2.00, 0.00)", "");
        store.Commit();
        var reloaded = Restart(store);

        Assert.Equal(int.MinValue, reloaded.GetInt("vtr.resource.Coin"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("vtr.level"));
        Assert.Equal("Zażółć \"gęślą\"\n\t\\ jaźń 🎰", reloaded.GetString("vtr.currentSkin"));
        Assert.Equal("empty key", reloaded.GetString(""));
        Assert.True(reloaded.HasKey("vtr.collectible_0_1_(1.50, -2.00, 0.00)"));
        // Five different keys were set, so the count shows that none was dropped, merged or added
        // on the way.
        Assert.Equal(5, reloaded.Keys.Count);
        // Loading entries does not count as changing them; a commit straight after opening has
        // nothing to write.
        Assert.False(reloaded.HasUncommittedChanges);
    }

    [Fact]
    public void The_process_has_one_store_per_file()
    {
        var boot = Open();
        // Path.Combine keeps the "." segment, so this string differs from StorePath while naming
        // the same file. The store has to be found by its resolved path, not by the text passed
        // in.
        var core = PreferenceStore.Open(Path.Combine(_directory.Path, ".", "prefs.json"));

        boot.SetInt("vtr.level", 4);
        core.SetInt("vtr.zone", 2);
        // One commit through either reference saves both writes, as boot and core are the same
        // object. Two separate stores would overwrite each other's file, and one of the two values
        // would be missing below.
        core.Commit();

        Assert.Same(boot, core);
        var reloaded = Restart(boot);
        Assert.Equal((4, 2), (reloaded.GetInt("vtr.level"), reloaded.GetInt("vtr.zone")));
    }

    [Fact]
    public void Writes_that_were_never_committed_are_lost_with_the_process()
    {
        var store = Open();
        store.SetInt("kept", 1);
        store.Commit();
        // Set after the commit, so it exists in memory alone; Close does not save it.
        store.SetInt("lost", 2);
        var reloaded = Restart(store);

        Assert.True(reloaded.HasKey("kept"));
        Assert.False(reloaded.HasKey("lost"));
    }

    [Fact]
    public void A_commit_writes_a_temporary_file_of_its_own_and_renames_it_over_the_old_one()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Commit();

        // Another copy of the game in the middle of its own commit, with the name an older build used.
        var foreign = StorePath + ".tmp";
        File.WriteAllText(foreign, "{\"format\": \"vantrel.prefer");
        store.SetInt("a", 2);
        Assert.True(store.Commit());

        Assert.Equal("{\"format\": \"vantrel.prefer", File.ReadAllText(foreign));
        // The commit's own temporary file is gone because it was renamed to prefs.json. The
        // foreign one is neither reused nor deleted, which the unchanged text above confirms.
        Assert.Equal(["prefs.json", "prefs.json.tmp"], _directory.Files());
        var reloaded = Restart(store);
        Assert.Equal(2, reloaded.GetInt("a"));
    }

    [Fact]
    public void Opening_deletes_the_temporary_files_of_commits_that_died_and_keeps_those_of_live_ones()
    {
        // The number after "prefs.json." is read as the id of the process that wrote the file.
        // This process's own id and int.MaxValue, which no running process is expected to have,
        // count as dead. Id 1 belongs to a running process on Unix, so that file stays.
        File.WriteAllText(_directory.File($"prefs.json.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp"), "partial");
        File.WriteAllText(_directory.File($"prefs.json.{int.MaxValue}-{Guid.NewGuid():N}.tmp"), "partial");
        var live = $"prefs.json.1-{Guid.NewGuid():N}.tmp";
        File.WriteAllText(_directory.File(live), "partial");

        Open();

        Assert.Equal([live], _directory.Files());
    }

    [Fact]
    public void A_commit_that_cannot_replace_the_file_keeps_the_changes_and_leaves_no_temporary_file()
    {
        using var capture = Log.Capture();
        var store = Open();
        store.SetInt("a", 1);
        store.Commit();
        store.SetInt("a", 2);

        // A directory in the file's place makes the rename fail as a broken disk would.
        File.Delete(StorePath);
        Directory.CreateDirectory(StorePath);
        Assert.False(store.Commit());
        Assert.True(store.HasUncommittedChanges);
        Assert.Single(capture.Sink.OfLevel(LogLevel.Error));
        // The directory standing at prefs.json is not expected in this list, so an empty result
        // means the failed commit removed the temporary file it had written.
        Assert.Empty(_directory.Files());

        Directory.Delete(StorePath);
        // Nothing is set again before this commit: it succeeds with the value 2 that the failed
        // one left pending.
        Assert.True(store.Commit());
        var reloaded = Restart(store);
        Assert.Equal(2, reloaded.GetInt("a"));
    }

    [Fact]
    public void A_commit_creates_a_missing_data_directory_and_skips_writing_when_nothing_changed()
    {
        var path = Path.Combine(_directory.Path, "new", "deeper", "prefs.json");
        var store = Open(path);

        // True means that nothing is left unsaved, not that a file exists: with no changes the
        // commit succeeds without creating the file or its folders.
        Assert.True(store.Commit());
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        Assert.True(store.Commit());
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Rows break the format in different ways: broken JSON, a wrong root, format or version,
    /// unpaired surrogates, an entry with no kind, two kinds or an unknown one, a value of the
    /// wrong type, and a repeated key. 3000000000 is above int.MaxValue (2147483647), and a float
    /// must be a string with a decimal point, so both 1.5 and "1,5" fail. One bad entry rejects the
    /// whole file; nothing is salvaged from it.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 1}}} trailing")]
    [InlineData("{\"format\": \"other\", \"version\": 1, \"values\": {}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 2, \"values\": {}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": \"1\", \"values\": {}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"text\": \"\\ud800\"}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"\\udc00\": {\"int\": 1}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": 5}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 1, \"text\": \"x\"}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 1.5}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 3000000000}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"float\": \"1,5\"}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"float\": 1.5}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"text\": 7}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"long\": 7}}}")]
    [InlineData("{\"format\": \"vantrel.preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}}")]
    public void A_corrupt_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string contents)
    {
        using var capture = Log.Capture();
        File.WriteAllText(StorePath, contents);

        var store = Open();

        Assert.Empty(store.Keys);
        // Single runs over all captured entries, not just warnings, so any second message from
        // opening the store would fail the test.
        var warning = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        var aside = Assert.Single(_directory.Files(), f => f.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Contains(aside, warning.Message, StringComparison.Ordinal);
        Assert.Equal(contents, File.ReadAllText(_directory.File(aside)));
        Assert.False(File.Exists(StorePath));

        store.SetInt("fresh", 1);
        store.Commit();
        // The new commit writes a fresh prefs.json and must leave the player's old contents
        // untouched in the file set aside.
        Assert.Equal(contents, File.ReadAllText(_directory.File(aside)));
    }

    [Fact]
    public void Two_corrupt_files_in_the_same_second_are_both_kept()
    {
        using var capture = Log.Capture();
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(StorePath, $"broken {i}");
            // Closing lets the next pass load the new broken file; otherwise Open would return the
            // store from the first pass. Both passes normally fall within one second, so a name
            // built from the time alone would collide.
            Open().Close();
        }

        var kept = _directory.Files()
            .Where(f => f.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal))
            .Select(f => File.ReadAllText(_directory.File(f)))
            .Order(StringComparer.Ordinal);
        // Sorted by contents, so the test does not depend on how the second name is made unique.
        Assert.Equal(["broken 0", "broken 1"], kept);
    }

    [Fact]
    public void An_unreadable_file_is_treated_as_corrupt()
    {
        using var capture = Log.Capture();

        // A directory in the file's place cannot be read as a file.
        Directory.CreateDirectory(StorePath);
        var store = Open();

        Assert.Empty(store.Keys);
        Assert.Single(capture.Sink.OfLevel(LogLevel.Warning));
        // What was moved aside is itself a directory, so it is looked up with GetDirectories. The
        // move also frees the path, which is why the commit below can succeed.
        Assert.Single(Directory.GetDirectories(_directory.Path, "prefs.json.corrupt-*"));
        store.SetInt("a", 1);
        Assert.True(store.Commit());
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        var store = Open();
        store.SetInt("a", 3);
        store.Commit();
        var bytes = File.ReadAllBytes(StorePath);
        store.Close();
        // EF BB BF is the UTF-8 byte order mark. The store is closed before the rewrite so that
        // the next Open parses these bytes instead of returning the store still in memory.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. bytes]);

        Assert.Equal(3, Open().GetInt("a"));
    }

    public static TheoryData<string> SpecialEntries => new() { "pipe", "link to a device", "link to a pipe", "link to itself" };

    [Theory]
    [MemberData(nameof(SpecialEntries))]
    public async Task A_pipe_or_a_device_in_the_files_place_is_never_opened_and_is_moved_aside(string entry)
    {
        using var capture = Log.Capture();
        switch (entry)
        {
            case "pipe":
                MakePipe(StorePath);
                break;
            case "link to a device":
                File.CreateSymbolicLink(StorePath, "/dev/zero");
                break;
            case "link to itself":
                File.CreateSymbolicLink(StorePath, StorePath);
                break;
            // Covers "link to a pipe": the pipe sits under another name, so the check has to
            // follow the link to find out what it leads to.
            default:
                MakePipe(_directory.File("elsewhere"));
                File.CreateSymbolicLink(StorePath, _directory.File("elsewhere"));
                break;
        }

        // Opening a pipe for reading waits for a writer, and a device never ends: bound the wait.
        var opening = Task.Run(() => Open());
        // WhenAny returns whichever task ends first. If the delay wins, Same fails after ten
        // seconds instead of the test run hanging on a blocked open.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.Empty((await opening).Keys);
        Assert.Contains("not a regular file", Assert.Single(capture.Sink.OfLevel(LogLevel.Warning)).Message, StringComparison.Ordinal);
        Assert.False(Path.Exists(StorePath));
        // The prefix filter matters: in the "link to a pipe" case the folder also holds
        // "elsewhere".
        Assert.Single(_directory.Files(), f => f.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_far_larger_than_preferences_is_not_read_and_is_moved_aside()
    {
        using var capture = Log.Capture();
        using (var huge = File.Create(StorePath))
        {
            // SetLength gives the file its size without writing contents, one byte over the limit.
            // Its contents would not parse either, so the "bytes long" text is what proves that
            // the length check refused it.
            huge.SetLength(PreferenceStore.MaxFileLength + 1);
        }

        Assert.Empty(Open().Keys);
        Assert.Contains("bytes long", Assert.Single(capture.Sink.OfLevel(LogLevel.Warning)).Message, StringComparison.Ordinal);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void A_spoiled_file_that_cannot_be_moved_is_copied_aside_once_over_several_starts()
    {
        using var capture = Log.Capture();
        File.WriteAllText(StorePath, "spoiled");
        // Stands in for the move and fails each time, which forces SetAside onto its copying path.
        Action<string, string> stuck = (_, _) => throw new IOException("the file is immutable");

        // The first pass makes the copy. The next two find the same contents already kept and add
        // no other, though their warnings still have to name that copy.
        for (var start = 0; start < 3; start++)
        {
            SpoiledFile.SetAside(StorePath, "it is spoiled", copyWhenStuck: true, stuck);
        }

        var copy = Assert.Single(_directory.Files(), f => f.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal("spoiled", File.ReadAllText(_directory.File(copy)));
        Assert.Equal("spoiled", File.ReadAllText(StorePath));
        Assert.All(capture.Sink.OfLevel(LogLevel.Warning), w => Assert.Contains(copy, w.Message, StringComparison.Ordinal));

        // Spoiled differently later: that is kept too.
        File.WriteAllText(StorePath, "spoiled again");
        SpoiledFile.SetAside(StorePath, "it is spoiled", copyWhenStuck: true, stuck);
        // The contents now differ from the first copy, so a second one is made: the comparison
        // goes by contents, not by path.
        Assert.Equal(2, _directory.Files().Count(f => f.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_special_entry_that_cannot_be_moved_is_never_copied()
    {
        using var capture = Log.Capture();
        MakePipe(StorePath);

        // With copyWhenStuck false the entry stays where it is and an error is logged in place of
        // a warning. Copying would mean reading the pipe, which blocks until a writer comes.
        SpoiledFile.SetAside(StorePath, "it is a pipe", copyWhenStuck: false, (_, _) => throw new IOException("busy"));

        Assert.Equal(["prefs.json"], _directory.Files());
        Assert.Single(capture.Sink.OfLevel(LogLevel.Error));
    }

    private static void MakePipe(string path)
    {
        // C# has no octal literals, so the mode is parsed in base 8: "600" gives 384, read and
        // write for the owner. mkfifo returns 0 on success.
        if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
        {
            throw new IOException($"No pipe could be made at {path}.");
        }
    }

    /// <summary>
    /// mkfifo is a POSIX function, so the tests that reach it need a Unix system. The path is
    /// passed as UTF-8 bytes.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Fact]
    public void The_file_lists_keys_in_order_with_one_kind_each()
    {
        var store = Open();
        store.SetString("b", "x");
        store.SetFloat("c", 0.1f);
        store.SetInt("a", -3);
        store.Commit();

        var text = File.ReadAllText(StorePath, Encoding.UTF8);

        // Keys were set as b, c, a and must come out as a, b, c. The float is a JSON string, a
        // form that can also hold NaN and the infinities, which JSON numbers cannot. The literal
        // ends at the closing brace, so the file has no final newline.
        Assert.Equal(
            """
            {
              "format": "vantrel.preferences",
              "version": 1,
              "values": {
                "a": {
                  "int": -3
                },
                "b": {
                  "text": "x"
                },
                "c": {
                  "float": "0.1"
                }
              }
            }
            """,
            text.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_closed_store_refuses_further_use()
    {
        var store = Open();
        store.Close();

        // Reads are refused as well as commits, so a reference kept past Close fails at once
        // instead of serving old values.
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.Commit());
    }
}
