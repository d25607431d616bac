/*
 * Pairs an id with the sprite that GetById returns for it.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

public sealed partial class SpriteDictionary
{
    public sealed class Entry
    {
        public string id = string.Empty;
        /// <summary>
        /// When null, GetById gives the same result as for an unknown id.
        /// </summary>
        public Sprite? sprite;
    }
}
