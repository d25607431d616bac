namespace Vantrel.Engine.Rendering;

/// <summary>The drawn art of the game by name, for configuration that names a sprite (an item's picture).</summary>
public sealed class SpriteRegistry : NamedRegistry<Sprite>
{
    public SpriteRegistry()
        : base("sprite")
    {
    }

    protected override string NameOf(Sprite item) => item.Name;
}
