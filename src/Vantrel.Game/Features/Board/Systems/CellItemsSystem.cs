namespace Vantrel;

/// <summary>The round's item pools, made when Gameplay is entered: the draw pool, then the progression pool.</summary>
public sealed class CellItemsSystem : InjectableFeature
{
    public CellItemsSystem(Contexts contexts)
        : base(nameof(CellItemsSystem))
    {
        Add(new InitDrawItemsSystem(contexts));
        Add(new InitProgressionItemsSystem(contexts));
    }
}
