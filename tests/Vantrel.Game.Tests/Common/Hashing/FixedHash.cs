using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Hashing;

/// <summary>A hash whose every form returns a value that names the form, so tests see which form ran.</summary>
internal sealed class FixedHash(uint arrayHash, uint oneHash = 1, uint twoHash = 2, uint threeHash = 3) : HashFunction
{
    public override uint GetHash(int[] data) => arrayHash;

    public override uint GetHash(int data) => oneHash;

    public override uint GetHash(int x, int y) => twoHash;

    public override uint GetHash(int x, int y, int z) => threeHash;
}
