using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>Gizmo aids: a slanted rectangle through a box (flat in the x-y plane for a size with no depth), as lines to the debugging aids' sink.</summary>
public static class GizmosExt
{
    public static void DrawBox(Vector3 origin, Vector3 size, Color color)
    {
        var h = size / 2f;
        Vector3[] corners =
        [
            origin + new Vector3(-h.X, h.Y, h.Z),
            origin + new Vector3(h.X, h.Y, h.Z),
            origin + new Vector3(h.X, -h.Y, -h.Z),
            origin + new Vector3(-h.X, -h.Y, -h.Z),
        ];
        for (var i = 0; i < corners.Length; i++)
        {
            DebugExt.Sink?.Line(corners[i], corners[(i + 1) % corners.Length], color);
        }
    }
}
