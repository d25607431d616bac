/*
 * Pins the seeded hash functions to known outputs and to the relations between their overloads.
 * Wang and PCG hashes are checked with integers, while Murmur and XXHash are checked on bytes and
 * then on words against those same bytes. A change in any pinned value would change whatever was
 * generated from the same seed.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Hashing;

public class SeededHashTests
{
    [Fact]
    public void Wang_hash_with_seed_3_gives_the_level_order_values()
    {
        var hash = new WangHash(3);

        Assert.Equal(2278584254u, hash.seed);
        Assert.Equal(41021378u, hash.GetHash(0));
        Assert.Equal(3104059123u, hash.GetHash(3));
        // The width is int.MaxValue, so this is 3104059123 - 2147483647 = 956575476.
        Assert.Equal(956575476, hash.Range(0, int.MaxValue, 3));
    }

    [Fact]
    public void Wang_hash_of_an_empty_array_is_the_seed_word()
    {
        // With no elements to mix in, the result is the mixed seed and not the number passed to
        // the constructor.
        Assert.Equal(new WangHash(3).seed, new WangHash(3).GetHash([]));
        Assert.Equal(new WangDoubleHash(3).seed, new WangDoubleHash(3).GetHash([]));
    }

    [Fact]
    public void Wang_hash_mixes_array_elements_in_order()
    {
        var hash = new WangHash(3);

        Assert.Equal(hash.GetHash(0), hash.GetHash([0]));
        // Swapped inputs must differ, so coordinates such as (1, 2) and (2, 1) do not collide
        // here.
        Assert.NotEqual(hash.GetHash(1, 2), hash.GetHash(2, 1));
        Assert.Equal(hash.GetHash([1, 2, 3]), hash.GetHash(1, 2, 3));
    }

    [Fact]
    public void Wang_double_hash_applies_the_single_hash_mix_twice()
    {
        // The single hash with seed s is W(s); mixing that word once more by hand gives the double seed.
        var single = new WangHash(3);
        // The word 2278584254 is above int.MaxValue, so the unchecked cast keeps its bits while
        // passing it as an int seed.
        var again = new WangHash(unchecked((int)single.seed));

        Assert.Equal(again.seed, new WangDoubleHash(3).seed);
        Assert.NotEqual(single.GetHash(5), new WangDoubleHash(3).GetHash(5));
    }

    [Fact]
    public void Pcg_hash_of_zero_and_zero_matches_its_vector()
    {
        Assert.Equal(4283197386u, new PcgHash().GetHash(0, 0));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, -3, 11)]
    [InlineData(int.MinValue, int.MaxValue, 1)]
    public void Pcg_hash_uses_only_its_first_two_inputs(int x, int y, int z)
    {
        var hash = new PcgHash();

        Assert.Equal(hash.GetHash(x, y), hash.GetHash(x, y, z));
        Assert.Equal(hash.GetHash(x, y), hash.GetHash([x, y, z, 99]));
        // A missing second input counts as zero, in the single form and in a one-element array
        // alike.
        Assert.Equal(hash.GetHash(x, 0), hash.GetHash(x));
        Assert.Equal(hash.GetHash(x), hash.GetHash([x]));
    }

    [Fact]
    public void Pcg_hash_of_an_empty_array_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new PcgHash().GetHash([]));
    }

    /// <summary>
    /// The inputs cover an empty array, a full four-byte block and tails of three, two and one
    /// bytes, which take different paths through the hash. Seed -1 is the bit pattern 0xFFFFFFFF.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0x00000000u)]
    [InlineData(1, "", 0x514E28B7u)]
    [InlineData(-1, "", 0x81F16F39u)]
    [InlineData(0, "00000000", 0x2362F9DEu)]
    [InlineData(0, "ffffffff", 0x76293B50u)]
    [InlineData(0, "21436587", 0xF55B516Bu)]
    [InlineData(0, "214365", 0x7E4A8634u)]
    [InlineData(0, "2143", 0xA0F7B07Au)]
    [InlineData(0, "21", 0x72661CF4u)]
    [InlineData(0x5082EDEE, "21436587", 0x2362F9DEu)]
    public void Murmur_hash_of_bytes_matches_the_reference_vectors(int seed, string hex, uint expected)
    {
        Assert.Equal(expected, new MurmurHash(seed).GetHash(Convert.FromHexString(hex)));
    }

    /// <summary>
    /// The three texts are 13, 43 and 4 bytes long: whole blocks with a one-byte tail, with a
    /// three-byte tail, and with none.
    /// </summary>
    [Theory]
    [InlineData(-1756908916, "Hello, world!", 0x24884CBAu)]
    [InlineData(-1756908916, "The quick brown fox jumps over the lazy dog", 0x2FA826CDu)]
    [InlineData(-1756908916, "aaaa", 0x5A97808Au)]
    public void Murmur_hash_of_text_matches_the_reference_vectors(int seed, string text, uint expected)
    {
        Assert.Equal(expected, new MurmurHash(seed).GetHash(System.Text.Encoding.ASCII.GetBytes(text)));
    }

    /// <summary>
    /// Texts under 16 bytes skip the stripe loop. The 39-byte text fills two stripes and leaves one
    /// word and three bytes; the 43-byte text leaves two words and three bytes.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0x02CC5D05u)]
    [InlineData(0, "a", 0x550D7456u)]
    [InlineData(0, "abc", 0x32D153FFu)]
    [InlineData(0, "Nobody inspects the spammish repetition", 0xE2293B2Fu)]
    [InlineData(0, "The quick brown fox jumps over the lazy dog", 0xE85EA4DEu)]
    public void XXHash_of_text_matches_the_reference_vectors(int seed, string text, uint expected)
    {
        Assert.Equal(expected, new XXHash(seed).GetHash(System.Text.Encoding.ASCII.GetBytes(text)));
    }

    public static TheoryData<int[]> WordInputs => new()
    {
        Array.Empty<int>(),
        new[] { 0 },
        new[] { -1 },
        new[] { 0x12345678, -2, 3 },
        new[] { 1, 2, 3, 4, 5 }, // 20 bytes: one full stripe of four lanes and a word after it
    };

    [Theory]
    [MemberData(nameof(WordInputs))]
    public void Word_forms_hash_the_little_endian_bytes_of_the_words(int[] words)
    {
        // The lowest byte goes first, so 0x12345678 becomes 78 56 34 12 whatever the machine's
        // byte order.
        var bytes = words.SelectMany(w => new[] { (byte)w, (byte)(w >> 8), (byte)(w >> 16), (byte)(w >> 24) }).ToArray();
        var murmur = new MurmurHash(42);
        var xx = new XXHash(42);

        Assert.Equal(murmur.GetHash(bytes), murmur.GetHash(words));
        Assert.Equal(xx.GetHash(bytes), xx.GetHash(words));
        Assert.Equal(xx.GetHash(bytes), xx.GetHash(words.Select(w => unchecked((uint)w)).ToArray()));
        // The single-integer overload can be compared only when the input is exactly one word.
        if (words.Length == 1)
        {
            Assert.Equal(murmur.GetHash(bytes), murmur.GetHash(words[0]));
            Assert.Equal(xx.GetHash(bytes), xx.GetHash(words[0]));
        }
    }
}
