/*
 * Holds one node of a scene's tree, with its components and its own on/off switch. A new node
 * takes engine and scene from its parent, or becomes a root of the current engine's active scene.
 * Whether it is really active is worked out from its ancestors on demand, and the engine's
 * Lifecycle is told only when that result changes. Lifecycle also runs the component callbacks and
 * the destruction, which normally waits in its queue, so a node stays usable until the queue is
 * flushed. Component lookups skip destroyed components.
 */
using Toybox.Hosting;

namespace Toybox.Scenes;

/// <summary>A node of a scene: a name, tag, layer, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Engine = parent.GameObject.Engine;
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            Engine = Engine.Current;
            Scene = Engine.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    /// <summary>The engine this object was made in; its callbacks run there whatever engine is current.</summary>
    internal Engine Engine { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Set once the object is queued, so a second Destroy does not queue it again; IsDestroyed
    /// stays false until the destruction really runs.
    /// </summary>
    internal bool PendingDestroy;

    /// <summary>The template and scene pool a pooled instance goes back to when despawned.</summary>
    internal Content.Template? PooledFrom;
    internal Content.ScenePool? PooledIn;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Climbs to the root on every read, so the cost grows with depth; a root counts its missing
    /// parent as active.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Must be read before the flag flips. Under an inactive parent both readings are false, so
        // no callbacks run.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (was(wasActive, now)) Engine.Lifecycle.ActiveChanged(this, now);
        static bool was(bool a, bool b) => a != b;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{Name}'");
        component.GameObject = this;
        _components.Add(component);
        // With the object active and no batch open, Awake and OnEnable run inside this call.
        // GameObject must therefore be set before it, and fields set on the returned component
        // come too late for them.
        Engine.Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// The first match in the order of adding wins; T may be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AddComponentsTo(list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with the components of type T, so a caller in a hot loop can reuse one list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AddComponentsTo(results);
    }

    private void AddComponentsTo<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole branch before the next child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            // An inactive object ends the search of its whole branch, since nothing below it can
            // be active either.
            if (go.IsDestroyed || (!inactive && !go.ActiveInHierarchy)) return;
            go.AddComponentsTo(into);
            foreach (var c in go.Transform.Children) Collect(c.GameObject, into, inactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object (and its children) at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? go, float delay = 0)
    {
        if (go == null || go.IsDestroyed || go.PendingDestroy) return;
        // A delayed destroy leaves PendingDestroy unset, so an earlier Destroy still works; when
        // the delay runs out, the object is already destroyed and the call does nothing.
        if (delay > 0) { go.Engine.Lifecycle.DestroyLater(go, delay); return; }
        go.PendingDestroy = true;
        go.Engine.Lifecycle.QueueDestroy(go);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        // Components have no pending flag, so one may be queued twice; the flush skips it the
        // second time.
        component.GameObject.Engine.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Destroys at once; for loaders that replace content within one frame.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.Engine.Lifecycle.DestroyNow(go);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // Calling this on a child keeps its whole tree, because the move is made from the topmost
        // ancestor.
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        root.MoveToScene(root.Engine.Scenes.PersistentScene);
    }

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        // A scene lists only its roots, so a child has no entry to move and just gets its Scene
        // updated along with its descendants.
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        SetSceneRecursive(this, scene);

        static void SetSceneRecursive(GameObject go, Scene? s)
        {
            go.Scene = s;
            foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, s);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        PendingDestroy = false;
    }

    internal List<Component> ComponentList => _components;

    public override string ToString() => $"GameObject '{Name}'";
}
