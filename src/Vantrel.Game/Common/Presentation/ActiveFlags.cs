namespace Vantrel.Common;

/// <summary>A configuration asset listing the flags that are on.</summary>
public sealed class ActiveFlags
{
    public List<ScriptableFlag> list = [];
}
