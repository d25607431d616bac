namespace Vantrel.Engine;

/// <summary>
/// The order in which a depth-first walk of the loaded scenes meets their objects: scene by scene
/// in load order, roots in order, a parent before its children, siblings in order. Answers it for two
/// objects by climbing to their common ancestor, without walking the scenes.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Whether the walk meets <paramref name="a"/> after <paramref name="b"/>. Both are live objects of <paramref name="scenes"/>.</summary>
    public static bool IsAfter(SceneObject a, SceneObject b, IReadOnlyList<Scene> scenes)
    {
        if (!ReferenceEquals(a.Scene, b.Scene))
        {
            return IndexOf(scenes, a.Scene) > IndexOf(scenes, b.Scene);
        }

        var ta = a.Transform;
        var tb = b.Transform;
        var depthA = Depth(ta);
        var depthB = Depth(tb);
        for (var depth = depthA; depth > depthB; depth--)
        {
            ta = ta.Parent!;
        }

        for (var depth = depthB; depth > depthA; depth--)
        {
            tb = tb.Parent!;
        }

        if (ReferenceEquals(ta, tb))
        {
            // One lies below the other: the descendant comes after.
            return depthA > depthB;
        }

        while (!ReferenceEquals(ta.Parent, tb.Parent))
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }

        return ta.GetSiblingIndex() > tb.GetSiblingIndex();
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>The place of <paramref name="scene"/> among <paramref name="scenes"/>, or -1.</summary>
    public static int IndexOf(IReadOnlyList<Scene> scenes, Scene? scene)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (ReferenceEquals(scenes[i], scene))
            {
                return i;
            }
        }

        return -1;
    }
}
