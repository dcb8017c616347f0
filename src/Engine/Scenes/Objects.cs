/*
 * Answers scene queries in two ways: the type look-ups scan the lifecycle's flat list of live
 * components, while the tag and name look-ups walk the object trees through Search. AllRoots
 * yields the active scene's roots before the persistent scene's, so a match in the active scene
 * wins. Nothing is cached, so each call pays for a fresh scan.
 */
using Toybox.Hosting;

namespace Toybox.Scenes;

/// <summary>Look-ups over every live component of the loaded scenes, in creation order.</summary>
public static class Objects
{
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Engine.Current.Lifecycle.Live)
        {
            if (c.IsDestroyed || c is not T t) continue;
            if (includeInactive || c.GameObject.ActiveInHierarchy) return t;
        }
        return null;
    }

    /// <summary>
    /// Returns a new list the caller owns, empty when nothing matches.
    /// </summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in Engine.Current.Lifecycle.Live)
            if (!c.IsDestroyed && c is T t && (includeInactive || c.GameObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var root in SceneManager.AllRoots())
        {
            var found = Search(root, go => go.Tag == tag);
            if (found != null) return found;
        }
        return null;
    }

    public static GameObject? Find(string name)
    {
        foreach (var root in SceneManager.AllRoots())
        {
            var found = Search(root, go => go.Name == name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Depth-first, parent before children. An inactive object ends its branch, so nothing below it
    /// is tested and the tag and name look-ups cannot reach inactive objects.
    /// </summary>
    private static GameObject? Search(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        foreach (var c in go.Transform.Children)
        {
            var found = Search(c.GameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Builds objects with their callbacks deferred until the scope ends (Awake then OnEnable, in creation order).</summary>
    public static IDisposable Building() => Engine.Current.Lifecycle.Batch();
}
