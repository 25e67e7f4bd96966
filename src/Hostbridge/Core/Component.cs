/*
 * Ties a part to the SceneObject that carries it: Attach stores the owner, and transform, tag and
 * the lookup methods forward to it. Attach has to come first, because sceneObject throws while
 * there is no owner; name and NoteLayoutChange do without one.
 */
namespace Hostbridge;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _gameObject;

    public SceneObject sceneObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform transform => sceneObject.transform;

    /// <summary>
    /// The name is the owner's, so renaming through one component renames the object for its other
    /// components too. With no owner it reads as empty and a new value is dropped.
    /// </summary>
    public override string name
    {
        get => _gameObject?.name ?? "";
        set
        {
            if (_gameObject is not null)
            {
                _gameObject.name = value;
            }
        }
    }

    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    internal void Attach(SceneObject go) => _gameObject = go;

    /// <summary>Something layout reads changed on this component's node.</summary>
    internal void NoteLayoutChange() => _gameObject?.NoteLayoutChange();

    public T? Get<T>() => sceneObject.Get<T>();
    public Component? Get(Type type) => sceneObject.Get(type);
    public bool TryGet<T>(out T component) => sceneObject.TryGet(out component);
    public T[] GetAll<T>() => sceneObject.GetAll<T>();
    public T? GetInChildren<T>(bool includeInactive = false) => sceneObject.GetInChildren<T>(includeInactive);
    public T[] GetAllInChildren<T>(bool includeInactive = false) => sceneObject.GetAllInChildren<T>(includeInactive);
    public T? GetInParent<T>(bool includeInactive = false) => sceneObject.GetInParent<T>(includeInactive);
    public T[] GetAllInParent<T>(bool includeInactive = false) => sceneObject.GetAllInParent<T>(includeInactive);
}
