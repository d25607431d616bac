using System.Diagnostics.CodeAnalysis;
using Vantrel.Entities;

/// <summary>
/// The root of the entity world: the contexts game, input and meta, built in that order, with the
/// primary entity indices added before the constructor returns. One instance is shared through
/// <see cref="sharedInstance"/>, which the installers bind; clearing it drops the whole world, and
/// the next read builds a fresh one.
/// </summary>
public partial class Contexts : IContexts
{
    private static Contexts? _sharedInstance;

    public Contexts()
    {
        game = new GameContext();
        input = new InputContext();
        meta = new MetaContext();
        InitializeEntityIndices();
    }

    /// <summary>The shared instance, created on first read; set it to null to have the next read build a new world.</summary>
    [AllowNull]
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
    }

    public GameContext game { get; }

    public InputContext input { get; }

    public MetaContext meta { get; }

    /// <summary>A new array on every read: game, input and meta, in this order.</summary>
    public IContext[] allContexts => [game, input, meta];

    /// <summary>Resets every context in the order of <see cref="allContexts"/>: all entities destroyed, creation indices back to 0.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
        {
            context.Reset();
        }
    }
}
