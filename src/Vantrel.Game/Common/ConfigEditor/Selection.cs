using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Common.ConfigEditor;

/// <summary>One step of the editor's breadcrumb trail: the object shown and the name it was opened under.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel names of the selection's parts")]
public readonly record struct Selection(string name, object value);
