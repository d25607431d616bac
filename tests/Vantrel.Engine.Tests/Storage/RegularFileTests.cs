/*
 * Tests RegularFile, which reads a file whole up to a byte limit and refuses anything that is not
 * a regular file. Each test builds its entries in a temporary folder, then checks the bytes
 * returned or the message of the IOException. Checks that depend on Linux are skipped on other
 * systems.
 */
using System.Diagnostics;
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Storage;

/// <summary>Only regular files are read: pipes, devices and folders in a file's place are refused at once.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_regular_file_and_a_link_to_one_are_read_whole()
    {
        var file = _folder.File("a.json");
        File.WriteAllText(file, "{}");
        var link = _folder.File("b.json");
        File.CreateSymbolicLink(link, file);

        // Links are followed, so the link yields the target's two bytes, well under the limit of
        // 16.
        Assert.Equal("{}"u8.ToArray(), RegularFile.ReadAllBytes(file, 16));
        Assert.Equal("{}"u8.ToArray(), RegularFile.ReadAllBytes(link, 16));
    }

    [Fact]
    public void A_file_above_the_limit_is_refused()
    {
        var file = _folder.File("big.json");
        // One byte above the limit of 16 passed below.
        File.WriteAllBytes(file, new byte[17]);

        var error = Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(file, 16));

        Assert.Equal("it is larger than 16 bytes", error.Message);
    }

    [Fact]
    public void A_folder_a_device_a_loop_of_links_and_a_missing_path_are_not_regular_files()
    {
        var device = _folder.File("zero.json");
        File.CreateSymbolicLink(device, "/dev/zero");
        var loop = _folder.File("loop.json");
        // A link to itself never resolves to a file; the answer must be false, not an exception.
        File.CreateSymbolicLink(loop, loop);

        Assert.False(RegularFile.IsRegular(_folder.Path));
        Assert.False(RegularFile.IsRegular(_folder.File("missing.json")));
        Assert.False(RegularFile.IsRegular(loop));
        if (OperatingSystem.IsLinux())
        {
            Assert.False(RegularFile.IsRegular(device));
            Assert.Equal("it is not a regular file", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(device, 16)).Message);
        }
    }

    [Fact]
    public async Task A_pipe_is_refused_without_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var pipe = _folder.File("pipe.json");
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe blocks until a writer comes; the read must refuse it before opening.
        var read = Task.Run(() => Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(pipe, 16)));

        var finished = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10)));
        // Opening the pipe for writing lets the stuck reader's open return, so no thread stays
        // blocked. The Same assertion afterwards still reports the failure.
        if (finished != read)
        {
            // Release the blocked read before failing.
            await using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
        }

        Assert.Same(read, finished);
        Assert.Equal("it is not a regular file", (await read).Message);
    }
}
