namespace Vantrel.Common.ConfigEditor;

/// <summary>One step of the editor's breadcrumb trail: the object shown and the name it was opened under.</summary>
public readonly record struct Selection(string name, object value);
