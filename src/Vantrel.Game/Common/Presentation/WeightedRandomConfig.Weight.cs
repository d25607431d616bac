/*
 * Supplies the entries whose weights GetRandomIndex accumulates.
 */
namespace Vantrel.Common;

public sealed partial class WeightedRandomConfig
{
    /// <summary>One named weight.</summary>
    public sealed class Weight
    {
        public string name = string.Empty;
        /// <summary>
        /// Weights 1 and 3 give chances 1/4 and 3/4.
        /// </summary>
        public int weight;
    }
}
