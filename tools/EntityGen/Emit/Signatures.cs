using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>Parameter and argument lists that several emitters write the same way.</summary>
public static class Signatures
{
    /// <summary>The parameters of an add, replace or set accessor: <c>int newValue, bool newFlag</c>.</summary>
    public static string NewParameters(ComponentEntry component) =>
        string.Join(", ", component.Fields.Select(f => $"{f.Type} {Naming.NewParameter(f.Name)}"));

    /// <summary>The arguments that pass those parameters on: <c>newValue, newFlag</c>.</summary>
    public static string NewArguments(ComponentEntry component) =>
        string.Join(", ", component.Fields.Select(f => Naming.NewParameter(f.Name)));

    /// <summary>The parameters of a listener method: the entity, then the fields for an added data event.</summary>
    public static string ListenerParameters(ContextModel context, EventModel model)
    {
        var parameters = new List<string> { $"{context.Entity} entity" };
        if (model.PassesFields)
        {
            parameters.AddRange(model.Watched.Fields.Select(f => $"{f.Type} {Naming.LowerFirst(f.Name)}"));
        }

        return string.Join(", ", parameters);
    }

    /// <summary>The arguments of a listener call, reading each field from <paramref name="component"/> at the call.</summary>
    public static string ListenerArguments(EventModel model, string entity, string component)
    {
        var arguments = new List<string> { entity };
        if (model.PassesFields)
        {
            arguments.AddRange(model.Watched.Fields.Select(f => $"{component}.{f.Name}"));
        }

        return string.Join(", ", arguments);
    }

    /// <summary>The test of whether an entity has the component: <c>hasX</c> for data, the flag property for a flag.</summary>
    public static string Has(ComponentEntry component, string entity) =>
        $"{entity}.{(component.IsFlag ? component.FlagProperty : "has" + component.Name)}";
}
