using System.Globalization;

namespace Vantrel.Engine;

/// <summary>What the preference store does with a file it cannot use: it keeps it aside for the player to recover, and starts empty.</summary>
internal static class SpoiledFile
{
    /// <summary>
    /// Moves the unusable entry aside (renamed to <c>NAME.corrupt-TIME</c>). When it cannot be moved
    /// and it is a readable regular file, a copy is kept aside instead, once: a later start that finds
    /// the same spoiled contents already copied makes no second copy.
    /// </summary>
    /// <param name="path">The unusable entry.</param>
    /// <param name="problem">What is wrong with it, for the log.</param>
    /// <param name="copyWhenStuck">Whether the entry may be read to copy it (a regular file).</param>
    /// <param name="move">Renames an entry; the file system's own rename unless a test stands in.</param>
    public static void SetAside(string path, string problem, bool copyWhenStuck, Action<string, string>? move = null)
    {
        var aside = AsidePathFor(path);
        try
        {
            (move ?? Move)(path, aside);

            Log.Warning($"The preferences at {path} were moved to {aside} because {problem}; starting with no preferences");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!copyWhenStuck)
            {
                Log.Error($"The preferences at {path} are unusable because {problem}, and could not be moved aside; starting with no preferences, and the next commit replaces them", e);
                return;
            }
        }

        try
        {
            var copied = FindCopyAside(path);
            if (copied is null)
            {
                File.Copy(path, aside);
                copied = aside;
            }

            Log.Warning($"The preferences at {path} are unusable because {problem} and could not be moved aside; a copy is kept at {copied}. Starting with no preferences; the next commit replaces the file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences at {path} are unusable because {problem}, and could neither be moved nor copied aside; starting with no preferences, and the next commit replaces them", e);
        }
    }

    private static void Move(string path, string aside)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }
    }

    private static string AsidePathFor(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        return aside;
    }

    /// <summary>An earlier copy aside of <paramref name="path"/> with the same contents, or null.</summary>
    private static string? FindCopyAside(string path)
    {
        FileSystemChecks.Inspect(path, out var length);
        foreach (var candidate in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*"))
        {
            if (FileSystemChecks.Inspect(candidate, out var candidateLength) == FileSystemChecks.EntryKind.RegularFile
                && candidateLength == length
                && SameContents(path, candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool SameContents(string first, string second)
    {
        const int Chunk = 64 * 1024;
        using var a = File.OpenRead(first);
        using var b = File.OpenRead(second);
        var bufferA = new byte[Chunk];
        var bufferB = new byte[Chunk];
        while (true)
        {
            var readA = a.ReadAtLeast(bufferA, Chunk, throwOnEndOfStream: false);
            var readB = b.ReadAtLeast(bufferB, Chunk, throwOnEndOfStream: false);
            if (readA != readB || !bufferA.AsSpan(0, readA).SequenceEqual(bufferB.AsSpan(0, readB)))
            {
                return false;
            }

            if (readA < Chunk)
            {
                return true;
            }
        }
    }
}
