using System.Text;

namespace Vantrel.Injection.Resolution;

/// <summary>
/// The types being constructed or injected at this moment, outermost first. A container and all its
/// descendants share one chain, so a request that passes to a parent keeps its history; the chain is read
/// only to write an error message, so keeping it costs no allocation.
/// </summary>
internal sealed class ResolutionChain
{
    private readonly List<Link> _links = [];

    public int Depth => _links.Count;

    public void Push(Type requested, string? id, Type made) => _links.Add(new Link(requested, id, made));

    /// <summary>Forgets links left by a resolution that was abandoned by an exception below <paramref name="depth"/>.</summary>
    public void TrimTo(int depth)
    {
        if (_links.Count > depth)
        {
            _links.RemoveRange(depth, _links.Count - depth);
        }
    }

    /// <summary>The chain followed by the request that failed, for example <c>Game -> ILevels (Levels) -> IStore "disk"</c>.</summary>
    public string Describe(Type contract, string? id)
    {
        var builder = new StringBuilder();
        foreach (var link in _links)
        {
            AppendLink(builder, link.Requested, link.Id);
            if (link.Made != link.Requested)
            {
                builder.Append(" (").Append(TypeNames.Of(link.Made)).Append(')');
            }

            builder.Append(" -> ");
        }

        AppendLink(builder, contract, id);
        return builder.ToString();
    }

    private static void AppendLink(StringBuilder builder, Type type, string? id)
    {
        builder.Append(TypeNames.Of(type));
        if (id is not null)
        {
            builder.Append(" \"").Append(id).Append('"');
        }
    }

    private readonly record struct Link(Type Requested, string? Id, Type Made);
}
