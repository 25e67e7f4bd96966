using Hostbridge;

namespace Talvonar.Pool;

/// <summary>
/// A pool that also tracks the copies in use, in the order they were handed out; the copy freed most
/// recently is handed out first.
/// </summary>
internal sealed class MonoPoolExtended<T>
    where T : Component
{
    private readonly List<T> _pool = new();
    private readonly List<T> _active = new();
    private readonly ViewTemplate _template;
    private readonly Transform? _parent;

    public MonoPoolExtended(ViewTemplate template, Transform? parent = null, bool takeChildren = false, bool doNotDisable = false)
    {
        _template = template ?? throw new ArgumentNullException(nameof(template));
        _parent = parent;
        if (parent is null || !takeChildren)
        {
            return;
        }

        foreach (T child in PoolChildren.Under<T>(parent))
        {
            bool active = child.sceneObject.activeFlag;
            if (doNotDisable && active)
            {
                _active.Add(child);
                continue;
            }

            _pool.Add(child);
            if (active)
            {
                child.sceneObject.SetActive(false);
            }
        }
    }

    public List<T> Active => _active;

    public ViewTemplate Template => _template;

    public T GetObject(bool activate) => GetObject("", activate);

    public T GetObject(string name, bool activate)
    {
        T copy;
        if (_pool.Count > 0)
        {
            copy = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            copy = EngineObject.Instantiate<T>(_template, _parent);
            if (!string.IsNullOrEmpty(name))
            {
                copy.sceneObject.name = name;
            }
        }

        if (activate)
        {
            copy.sceneObject.SetActive(true);
        }

        _active.Add(copy);
        return copy;
    }

    /// <summary>The in-use copy at the index, or a further copy when the index is past the copies in use.</summary>
    public T GetObject(bool activate, int index) => index < _active.Count ? _active[index] : GetObject(activate);

    public void ReturnToPool(T copy)
    {
        _pool.Add(copy);
        copy.sceneObject.SetActive(false);
        _active.Remove(copy);
    }

    /// <summary>Returns the copies in use from the last down, so that the first <paramref name="restCount"/> stay in use.</summary>
    public void ReturnToPool(int restCount)
    {
        for (int i = _active.Count - 1; i >= restCount && i >= 0; i--)
        {
            ReturnToPool(_active[i]);
        }
    }

    public void ReturnToPool(IEnumerable<T> copies)
    {
        foreach (T copy in copies.ToArray())
        {
            ReturnToPool(copy);
        }
    }
}
