using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>One entry of a <see cref="PrewarmConfig"/>: a template and how many instances to make ahead of use.</summary>
public sealed class Prewarm
{
    public Template? template;
    public int count;

    /// <summary>Authored with the entry; nothing reads it.</summary>
    public bool changeParentOnDisable = true;
}
