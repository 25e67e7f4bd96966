/*
 * Hands out component copies, popping a free one or instantiating the template when the stack is
 * empty. Callers give copies back through ReturnToPool, which stops their routines and deactivates
 * them. The pool keeps no record of copies in use, so one that is never returned is simply not
 * reused.
 */
using Hostbridge;

namespace Talvonar.Pool;

/// <summary>Reuses copies of a template instead of making and destroying them; free copies wait on a stack.</summary>
internal sealed class MonoPool<T>
    where T : Component
{
    private readonly Stack<T> _pool = new();
    private readonly ViewTemplate _template;
    private readonly Transform? _parent;

    /// <summary>With <paramref name="takeChildren"/>, the copies already under the parent become free, the first found handed out first.</summary>
    public MonoPool(ViewTemplate template, Transform? parent = null, bool takeChildren = false)
    {
        _template = template ?? throw new ArgumentNullException(nameof(template));
        _parent = parent;
        if (parent is null || !takeChildren)
        {
            return;
        }

        T[] found = PoolChildren.Under<T>(parent);
        // Pushed backwards because the stack reverses order: children A, B, C go in as C, B, A, so
        // A is popped first.
        for (int i = found.Length - 1; i >= 0; i--)
        {
            _pool.Push(found[i]);
            if (found[i].sceneObject.activeFlag)
            {
                found[i].sceneObject.SetActive(false);
            }
        }
    }

    public ViewTemplate Template => _template;

    public T GetObject(bool activate) => GetObject(_parent, "", activate);

    public T GetObject(string name, bool activate) => GetObject(_parent, name, activate);

    public T GetObject(Transform? parent, string name, bool activate)
    {
        T copy;
        if (_pool.Count > 0)
        {
            copy = _pool.Pop();
            // A free copy still sits under its last parent, since returning it does not move it.
            copy.transform.SetParent(parent, false);
        }
        else
        {
            copy = EngineObject.Instantiate<T>(_template, parent);
        }

        // With an empty name, a reused copy keeps the name from its previous use.
        if (!string.IsNullOrEmpty(name))
        {
            copy.sceneObject.name = name;
        }

        if (activate)
        {
            copy.sceneObject.SetActive(true);
        }

        return copy;
    }

    public void ReturnToPool(T? copy)
    {
        // A copy pushed twice would be handed to two callers at once. Contains scans the stack, so
        // a return costs more as more copies lie free.
        if (copy is null || _pool.Contains(copy))
        {
            return;
        }

        _pool.Push(copy);
        copy.sceneObject.Get<SceneBehaviour>()?.StopAllRoutines();
        copy.sceneObject.SetActive(false);
    }

    public void ReturnToPool(IEnumerable<T> copies)
    {
        foreach (T copy in copies)
        {
            ReturnToPool(copy);
        }
    }
}
