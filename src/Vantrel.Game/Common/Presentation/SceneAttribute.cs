namespace Vantrel.Common;

/// <summary>Marks a string field as the name of a scene, for the tools that edit configuration.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class SceneAttribute : Attribute
{
}
