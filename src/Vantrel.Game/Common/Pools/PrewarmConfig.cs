namespace Vantrel.Common;

/// <summary>A configuration asset listing the templates to prewarm, in order.</summary>
public sealed class PrewarmConfig
{
    public List<Prewarm> list = [];
}
