namespace Vantrel.Engine;

public sealed partial class SceneManager
{
    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes (and the kept objects), in scene and hierarchy order; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        // Indexed loops: enumerating the read-only lists would box an enumerator on every search.
        for (var s = 0; s < _allScenes.Count; s++)
        {
            var roots = _allScenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes and the kept objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        for (var s = 0; s < _allScenes.Count; s++)
        {
            _allScenes[s].FindComponents(includeInactive, results);
        }

        return results;
    }

    /// <summary>
    /// The object at a path of names separated by '/', starting with a root's name ("Canvas/Panel/Button"),
    /// in the loaded scenes and the kept objects; null when absent. Inactive objects are found too.
    /// </summary>
    public SceneObject? FindByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in AllScenes)
        {
            var root = scene.FindRoot(rootName);
            if (root is null)
            {
                continue;
            }

            if (slash < 0)
            {
                return root;
            }

            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }
}
