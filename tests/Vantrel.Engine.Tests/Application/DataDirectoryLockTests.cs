/*
 * Checks that a data directory can be locked by one holder at a time and taken again after the
 * holder is disposed.
 */
using Vantrel.Engine.Tests.Storage;

namespace Vantrel.Engine.Tests.Application;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly TempFolder _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_released()
    {
        Assert.True(DataDirectoryLock.TryAcquire(_directory.Path, out var first, out _));

        // The second attempt runs while the first lock is still held. Its results are asserted
        // only after the other locks are disposed.
        var secondTaken = DataDirectoryLock.TryAcquire(_directory.Path, out var second, out var problem);
        first!.Dispose();
        Assert.True(DataDirectoryLock.TryAcquire(_directory.Path, out var third, out _));
        third!.Dispose();

        Assert.False(secondTaken);
        Assert.Null(second);
        Assert.Contains(_directory.Path, problem, StringComparison.Ordinal);
        Assert.Contains("--data-dir", problem, StringComparison.Ordinal);
    }
}
