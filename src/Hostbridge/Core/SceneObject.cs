/*
 * Couples a tree node's components with its place in the scene, which its one transform keeps.
 * Construction makes the transform first, registers the object as a root with the current engine
 * and only then adds the requested components. Activity has two levels: the object's own flag, and
 * a cached result that also depends on its ancestors and is pushed down the tree whenever either
 * changes. Component changes and activity changes raise the home engine's layout counter and are
 * reported to the engine's object registry. Searches walk the component list and the transform
 * links and pass over destroyed components.
 */
namespace Hostbridge;

/// <summary>A node of a scene: a name, an active flag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached so that reading it needs no walk up the tree. It is true only while this object and
    /// its ancestors have their own flags set, and RefreshActiveInHierarchy keeps it current.
    /// </summary>
    private bool _activeInHierarchy;

    /// <summary>Only set on root objects: the scene the tree belongs to.</summary>
    internal SceneData? RootScene;

    public SceneObject(string name = "SceneObject", params Type[] components)
    {
        this.name = name;
        // The first requested type that derives from Transform replaces the plain one. Other
        // transform types in the list are passed over by the loop below, so a node still ends up
        // with exactly one.
        Type transformType = components.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        var t = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        t.Attach(this);
        transform = t;
        _components.Add(t);
        Engine engine = Engine.RequireCurrent();
        // Must be set before the first Add, which raises the layout counter through HomeEngine.
        HomeEngine = engine;
        engine.SceneManagement.AdoptNewRoot(this);
        // Set before the components are added, so that activeInTree already reads true while Add
        // reports them. A new object is a root, so no parent can make it inactive.
        _activeInHierarchy = true;
        engine.Objects.OnGameObjectCreated(this);
        foreach (Type type in components)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
            {
                Add(type);
            }
        }
    }

    public Transform transform { get; }

    /// <summary>The engine this node was made in.</summary>
    internal Engine HomeEngine { get; }

    public bool activeFlag => _activeSelf;

    /// <summary>
    /// A destroyed object counts as inactive even if its cached flag is still true.
    /// </summary>
    public bool activeInTree => _activeInHierarchy && !IsDestroyed;

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    /// <summary>
    /// Only the root holds the scene, so a nested object has to climb to its root to find it.
    /// </summary>
    public Scene scene => new(transform.root.sceneObject.RootScene);

    public SceneObject sceneObject => this;

    /// <summary>
    /// Changes only this object's own flag. Under an inactive parent, SetActive(true) is remembered
    /// but causes no notification until the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the hierarchy flag after this object or a parent changed, notifying behaviours.</summary>
    internal void RefreshActiveInHierarchy()
    {
        Transform? parent = transform.parent;
        // The parent's cached flag already covers the ancestors above it, so one step up is
        // enough. With an inactive parent the result is false, whatever this object's own flag
        // says.
        bool now = _activeSelf && (parent is null || parent.sceneObject._activeInHierarchy);
        // An unchanged result also ends the recursion: a child switched off by its own flag stays
        // false when its parent is activated, and nothing below it is visited.
        if (now == _activeInHierarchy || IsDestroyed)
        {
            return;
        }

        // Stored before the children are refreshed, because each child works out its own state
        // from this field.
        _activeInHierarchy = now;
        NoteLayoutChange();
        Engine.RequireCurrent().Objects.OnActiveChanged(this, now);
        // The count is read again on each pass, which keeps the index in range if a notification
        // adds or removes children.
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).sceneObject.RefreshActiveInHierarchy();
        }
    }

    internal IReadOnlyList<Component> Components => _components;

    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    /// <summary>
    /// Creates the component through its parameterless constructor, which need not be public. It is
    /// attached and listed before the engine is told, so code run by that notification can already
    /// find it with Get.
    /// </summary>
    public Component Add(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new InvalidOperationException("A game object has exactly one transform.");
        }

        var component = (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"Cannot create {type.Name}."));
        component.Attach(this);
        _components.Add(component);
        NoteLayoutChange();
        Engine.RequireCurrent().Objects.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        NoteLayoutChange();
    }

    /// <summary>Something layout reads changed on this node: the next layout step runs.</summary>
    internal void NoteLayoutChange() => HomeEngine.LayoutChanges++;

    /// <summary>
    /// Returns the first live match in the order of adding; the transform comes first. T has no
    /// constraint, so an interface can be searched for as well as a component type.
    /// </summary>
    public T? Get<T>()
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return default;
    }

    public Component? Get(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// When this returns false, the out value is the default of T, which is null for component
    /// types.
    /// </summary>
    public bool TryGet<T>(out T component)
    {
        T? found = Get<T>();
        component = found!;
        return found is not null;
    }

    public T[] GetAll<T>()
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    private void CollectOwn<T>(List<T> list)
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
    }

    /// <summary>
    /// Searches this object first and then each child's whole subtree in sibling order, so a match
    /// deep under the first child wins over one directly on the second. Without includeInactive, an
    /// inactive node hides its entire subtree.
    /// </summary>
    public T? GetInChildren<T>(bool includeInactive = false)
    {
        if (!includeInactive && !activeInTree)
        {
            return default;
        }

        T? own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < transform.childCount; i++)
        {
            T? found = transform.GetChild(i).sceneObject.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return default;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds to one shared list in the same depth-first order as GetInChildren, parents before their
    /// children.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive)
    {
        if (!includeInactive && !activeInTree)
        {
            return;
        }

        CollectOwn(list);
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).sceneObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object and climbs to the root. An inactive node is only skipped, not the end
    /// of the walk, so an active parent of an inactive child is still searched.
    /// </summary>
    public T? GetInParent<T>(bool includeInactive = false)
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.sceneObject.activeInTree)
            {
                T? found = t.sceneObject.Get<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return default;
    }

    /// <summary>
    /// Results run from this object outwards, the nearest ancestor's components first.
    /// </summary>
    public T[] GetAllInParent<T>(bool includeInactive = false)
    {
        var list = new List<T>();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.sceneObject.activeInTree)
            {
                t.sceneObject.CollectOwn(list);
            }
        }

        return list.ToArray();
    }

    /// <summary>The first active root object with this name in the loaded scenes, or a path "a/b" below it.</summary>
    public static SceneObject? Find(string name)
    {
        string[] parts = name.Split('/');
        foreach (SceneObject root in Engine.RequireCurrent().SceneManagement.AllRootObjects())
        {
            // Several roots may share a name. If the rest of the path fails under one of them, the
            // loop tries the next.
            if (root.name == parts[0] && root.activeInTree)
            {
                if (parts.Length == 1)
                {
                    return root;
                }

                // For "a/b/c" the root must be named "a", and its transform then looks for "b/c".
                Transform? t = root.transform.Find(string.Join('/', parts.Skip(1)));
                if (t != null && t.sceneObject.activeInTree)
                {
                    return t.sceneObject;
                }
            }
        }

        return null;
    }
}
