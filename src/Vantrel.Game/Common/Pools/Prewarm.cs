using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>One entry of a <see cref="PrewarmConfig"/>: a template and how many instances to make ahead of use.</summary>
public sealed class Prewarm : IValidatedConfig
{
    public Template? template;
    public int count;

    /// <summary>Authored with the entry; nothing reads it.</summary>
    public bool changeParentOnDisable = true;

    /// <summary>A template must be named and the count must not be negative.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Require(template is not null, nameof(template), "must name a template");
        check.AtLeast(nameof(count), count, 0);
    }
}
