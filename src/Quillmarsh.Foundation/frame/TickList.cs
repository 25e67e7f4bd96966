using Hostbridge;

namespace Talvonar.Utils;

/// <summary>
/// Entries called in order of adding. A pass calls the entries present when it began; an entry removed
/// during a pass is not called if its turn had not come, and no other entry is skipped.
/// </summary>
internal sealed class TickList<T>
    where T : class
{
    private readonly List<T> _entries = new();
    private int _passIndex = -1;
    private int _passCount;

    public void Add(T entry) => _entries.Add(entry);

    public void Remove(T entry)
    {
        int index = _entries.FindIndex(e => ReferenceEquals(e, entry));
        if (index < 0)
        {
            return;
        }

        _entries.RemoveAt(index);
        if (_passIndex < 0)
        {
            return;
        }

        if (index < _passCount)
        {
            _passCount--;
        }

        if (index <= _passIndex)
        {
            _passIndex--;
        }
    }

    public void Run(Action<T> call)
    {
        _passCount = _entries.Count;
        try
        {
            for (_passIndex = 0; _passIndex < _passCount; _passIndex++)
            {
                try
                {
                    call(_entries[_passIndex]);
                }
                catch (Exception e)
                {
                    // One failing entry must not starve the others of their frame.
                    EngineLog.Exception(e);
                }
            }
        }
        finally
        {
            _passIndex = -1;
        }
    }
}
