/*
 * Runs the loader against real files in a temporary folder, to cover what in-memory sources
 * cannot: finding files, paths in problems, encodings and files that are not regular. Write
 * creates the folder on first use, so a test that never calls it runs without one. xUnit creates
 * the class for each test and disposes it afterwards, which gives every test its own folder and
 * removes it even after a failure.
 */
using System.Diagnostics;
using System.Text;
using Vantrel.Common;
using static Vantrel.Game.Tests.Configuration.ConfigLoaderFixture;

namespace Vantrel.Game.Tests.Configuration;

public sealed class ConfigDirectoryTests : IDisposable
{
    /// <summary>
    /// The random part keeps parallel runs apart. The last segment is fixed because problem paths
    /// start with it, as in "Configuration/Sword.json".
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vantrel-config-" + Guid.NewGuid().ToString("N"), "Configuration");

    public void Dispose()
    {
        // Deletes the uniquely named parent, since removing _root alone would leave that folder
        // behind.
        var parent = Path.GetDirectoryName(_root)!;
        if (Directory.Exists(parent))
        {
            Directory.Delete(parent, recursive: true);
        }
    }

    [Fact]
    public void Every_json_file_below_the_folder_is_an_asset_named_after_its_file()
    {
        Write("Items/Sword.json", "{'$type': 'SampleItem', 'points': 3}");
        Write("Levels/Level1.json", "{'$type': 'SampleLevel', 'items': ['Sword'], 'template': 'Enemy'}");
        Write("Levels/readme.txt", "not an asset");

        var assets = Loader().LoadDirectory(_root);

        // The order is by asset name, not by path: Items/Sword.json would otherwise come before
        // Levels/Level1.json.
        Assert.Equal(["Level1", "Sword"], assets.All.Select(assets.NameOf));
        Assert.Same(assets.Get<SampleItem>("Sword"), assets.Get<SampleLevel>("Level1").items[0]);
    }

    [Fact]
    public void Problems_name_the_file_from_the_configuration_folder()
    {
        Write("Items/Sword.json", "{'$type': 'SampleItem', 'points': 'many'}");

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Loader().LoadDirectory(_root)).Problems);

        Assert.Equal(new ConfigProblem("Configuration/Items/Sword.json", "points", "must be a whole number, not a text"), problem);
    }

    /// <summary>
    /// The folder is not part of an asset's name. The later path is the one blamed, and its reason
    /// points to the earlier one.
    /// </summary>
    [Fact]
    public void Two_files_with_one_name_in_different_folders_are_refused()
    {
        Write("A/Sword.json", "{'$type': 'SampleItem'}");
        Write("B/Sword.json", "{'$type': 'SampleItem'}");

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Loader().LoadDirectory(_root)).Problems);

        Assert.Equal("Configuration/B/Sword.json", problem.File);
        Assert.Equal("has the asset name 'Sword' of Configuration/A/Sword.json too; asset names must be unique", problem.Reason);
    }

    [Fact]
    public void A_missing_folder_stops_the_load_with_its_path()
    {
        // Nothing has been written, so _root does not exist. The problem carries the full path
        // here, not one relative to the folder.
        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Loader().LoadDirectory(_root)).Problems);

        Assert.Equal((_root, "the configuration folder does not exist"), (problem.File, problem.Reason));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        Write("Sword.json", "{'$type': 'SampleItem', 'points': 3}");
        var path = Path.Combine(_root, "Sword.json");
        // File.WriteAllText writes UTF-8 without a byte order mark, so the mark is put in front by
        // hand.
        File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. File.ReadAllBytes(path)]);

        Assert.Equal(3, Loader().LoadDirectory(_root).Get<SampleItem>("Sword").points);
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_are_reported_not_replaced()
    {
        Write("Sword.json", "{'$type': 'SampleItem', 'note': 'ok'}");
        var path = Path.Combine(_root, "Sword.json");
        var bytes = File.ReadAllBytes(path);
        // The byte 0xFF never occurs in valid UTF-8, so its position is exactly the offset the
        // message must give.
        bytes[Array.IndexOf(bytes, (byte)'o')] = 0xFF;
        File.WriteAllBytes(path, bytes);

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Loader().LoadDirectory(_root)).Problems);

        Assert.Equal(new ConfigProblem("Configuration/Sword.json", "", $"is not UTF-8 text: an invalid byte sequence at byte {Array.IndexOf(bytes, (byte)0xFF)}"), problem);
    }

    [Fact]
    public async Task A_pipe_or_a_device_in_place_of_a_file_is_refused_without_waiting()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // This also creates the folder, which must exist before mkfifo and the link can put
        // anything in it.
        Write("Sword.json", "{'$type': 'SampleItem'}");
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(_root, "Pipe.json")]))
        {
            await mkfifo.WaitForExitAsync();
        }

        File.CreateSymbolicLink(Path.Combine(_root, "Zero.json"), "/dev/zero");

        // Opening a pipe for reading waits for a writer, and /dev/zero never ends, so a loader
        // that simply read them would hang. The load therefore runs as a task with a ten-second
        // limit.
        var load = Task.Run(() => Assert.Throws<ConfigLoadException>(() => Loader().LoadDirectory(_root)));
        var finished = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10)));
        if (finished != load)
        {
            // Release the load blocked on the pipe before failing.
            await using var writer = new FileStream(Path.Combine(_root, "Pipe.json"), FileMode.Open, FileAccess.Write);
        }

        Assert.Same(load, finished);
        Assert.Equal(
            [new ConfigProblem("Configuration/Pipe.json", "", "cannot be read: it is not a regular file"),
             new ConfigProblem("Configuration/Zero.json", "", "cannot be read: it is not a regular file")],
            (await load).Problems);
    }

    /// <summary>
    /// The text goes through Json first, as in-memory sources do. Folders are created beforehand
    /// because File.WriteAllText does not create them.
    /// </summary>
    private void Write(string relativePath, string text)
    {
        var path = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Json(text));
    }
}
