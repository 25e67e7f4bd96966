namespace Hostbridge;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so code can test "obj != null" after another part destroyed it.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;
    private readonly int _instanceId = Interlocked.Increment(ref _nextId);

    public virtual string name { get; set; } = "";

    internal bool IsDestroyed { get; set; }

    /// <summary>Set by Destroy until the end of the frame removes the object.</summary>
    internal bool IsPendingDestroy { get; set; }

    public int GetInstanceID() => _instanceId;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => _instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        Engine.RequireCurrent().Objects.Destroy(obj, delay);
    }

    /// <summary>Destroys the object now, running its disable and destroy notifications.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        Engine.RequireCurrent().Objects.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (or the root of the given object) alive across scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject obj)
    {
        SceneObject? go = obj as SceneObject ?? (obj as Component)?.sceneObject;
        if (go != null)
        {
            Engine.RequireCurrent().SceneManagement.KeepAcrossLoads(go.transform.root.sceneObject);
        }
    }

    /// <summary>Copies a live scene object and its children, as a template would build it, under a parent when one is given.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null) => LiveCopy.Of(original, parent);

    /// <summary>Builds a fresh copy of a template, under a parent when one is given.</summary>
    public static SceneObject Instantiate(ViewTemplate template, Transform? parent = null) =>
        template.Instantiate(parent);

    /// <summary>Builds a fresh copy of a template and returns its component of type T.</summary>
    public static T Instantiate<T>(ViewTemplate template, Transform? parent = null)
        where T : Component
    {
        SceneObject go = template.Instantiate(parent);
        return go.Get<T>() ?? throw new InvalidOperationException(
            $"Template '{template.Name}' has no {typeof(T).Name} on its root.");
    }

    /// <summary>The first live object of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : Component
    {
        foreach (SceneObject root in Engine.RequireCurrent().SceneManagement.AllRootObjects())
        {
            T? found = root.GetInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All live objects of type T in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : Component
    {
        var all = new List<T>();
        foreach (SceneObject root in Engine.RequireCurrent().SceneManagement.AllRootObjects())
        {
            all.AddRange(root.GetAllInChildren<T>(includeInactive));
        }

        return all.ToArray();
    }
}
