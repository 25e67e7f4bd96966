/*
 * Calls its listeners with one value, in the order they were added. Adding and removing edit a
 * list, while Invoke runs over an array copied from it, so a listener can change the list during a
 * call without breaking the loop.
 */
namespace Hostbridge.UI;

/// <summary>A list of listeners taking one value; see <see cref="UIEvent"/>.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _calling = Array.Empty<Action<T>>();
    private bool _changed;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // The or keeps an earlier pending change when this listener is not found.
        _changed |= _listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _calling = _listeners.ToArray();
            _changed = false;
        }

        foreach (Action<T> listener in _calling)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
