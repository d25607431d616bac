using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>One corner of a triangle in a <see cref="DrawList"/>: a position in target pixels (y down), a texture coordinate and a colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Rgba32 Color);
