/*
 * Turns a font file's bytes into the two lookups that text layout needs: character to glyph, and
 * glyph to advance. Parse finds each table through the file's directory, checks the header values
 * the constructor divides by, then passes the character map to the reader for its format. Reads
 * past the end of the data surface as one exception type because Parse wraps them all. After
 * construction nothing is written again, so queries only read the dictionary and the array.
 */
using System.Buffers.Binary;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Metrics read from a TrueType/OpenType file: the horizontal header, the advance widths and the
/// Unicode character map (formats 4 and 12). Only those tables are read; glyph outlines are the
/// backend's business. A file that is truncated or lacks a table fails with <see cref="InvalidDataException"/>.
/// </summary>
public sealed class TrueTypeMetrics : FontMetrics
{
    /// <summary>
    /// Holds no entry for glyph 0, the missing glyph, so presence of a key is the whole test for
    /// coverage.
    /// </summary>
    private readonly Dictionary<int, int> _glyphByCodepoint;
    private readonly ushort[] _advances;
    /// <summary>
    /// Ascender minus descender in font units, the divisor that makes a size span the full height.
    /// With 1900 and -500 it is 2400, and an advance of 1200 becomes 0.5.
    /// </summary>
    private readonly float _unitsPerSize;

    /// <summary>
    /// Relies on Parse having ensured a positive extent and at least one advance.
    /// </summary>
    private TrueTypeMetrics(int ascender, int descender, ushort[] advances, Dictionary<int, int> glyphByCodepoint)
    {
        _advances = advances;
        _glyphByCodepoint = glyphByCodepoint;
        _unitsPerSize = ascender - descender;
        AscentRatio = ascender / _unitsPerSize;
    }

    public override float AscentRatio { get; }

    /// <summary>How many characters the map covers.</summary>
    public int CodepointCount => _glyphByCodepoint.Count;

    /// <summary>
    /// The file is read before Parse is entered, so I/O errors reach the caller unwrapped.
    /// </summary>
    public static TrueTypeMetrics Load(string path) => Parse(File.ReadAllBytes(path));

    public static TrueTypeMetrics Parse(ReadOnlySpan<byte> file)
    {
        try
        {
            var hhea = Table(file, "hhea");
            var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
            if (ascender - descender <= 0 || metricCount == 0)
            {
                throw new InvalidDataException("The font's vertical extents or metric count are invalid.");
            }

            var hmtx = Table(file, "hmtx");
            var advances = new ushort[metricCount];
            // Each entry is four bytes, the advance and then a side bearing, which is skipped.
            for (var i = 0; i < metricCount; i++)
            {
                advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(i * 4)..]);
            }

            return new TrueTypeMetrics(ascender, descender, advances, ReadCharacterMap(Table(file, "cmap")));
        }
        catch (ArgumentOutOfRangeException e)
        {
            // Span slices and big-endian reads throw this when they run out of bytes, so the
            // readers below need no length checks of their own.
            throw new InvalidDataException("The font file is truncated or malformed.", e);
        }
    }

    public override bool HasGlyph(int codepoint) => _glyphByCodepoint.ContainsKey(codepoint);

    /// <summary>
    /// An unmapped character leaves glyph at 0 and so gets the missing glyph's advance.
    /// </summary>
    public override float AdvanceRatio(int codepoint)
    {
        _glyphByCodepoint.TryGetValue(codepoint, out var glyph);

        // Glyphs past the metric count share the last advance (the format's monospaced tail).
        return _advances[Math.Min(glyph, _advances.Length - 1)] / _unitsPerSize;
    }

    /// <summary>
    /// Scans the directory's 16-byte records, which start at byte 12, and returns a view into the
    /// file without copying.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + (i * 16), 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                return file.Slice(offset, length);
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Platform 0 is Unicode; on platform 3, encoding 1 covers the basic plane and 10 the
            // full range.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            // Format 12 beats format 4 in either order, since it reaches past U+FFFF; within a
            // format the first subtable wins.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        }

        var map = new Dictionary<int, int>();
        if (bestFormat == 12)
        {
            ReadFormat12(cmap[best..], map);
        }
        else
        {
            ReadFormat4(cmap[best..], map);
        }

        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        // The table stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the ends: for 3 segments they begin at 14, 22, 28 and 34.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + (s * 2))..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + (s * 2))..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + (s * 2))..]);
            var rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeOffsetAt..]);
            // U+FFFF is skipped because the format's closing segment uses it as an end marker.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: character 5 with delta -10 gives glyph 65531.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own position in the table: at 40, with offset 8,
                    // the fourth character of the segment reads byte 54.
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsetAt + rangeOffset + ((c - start) * 2))..]);
                    // A stored 0 means no glyph, so delta must not turn it into a real one.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
    }

    /// <summary>
    /// Each 12-byte group maps a run of characters to consecutive glyphs: start 65 with glyph 36
    /// sends 67 to 38.
    /// </summary>
    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + (g * 12), 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                if (glyph + (c - start) != 0)
                {
                    map[c] = glyph + (c - start);
                }
            }
        }
    }
}
