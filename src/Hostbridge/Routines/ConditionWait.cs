using System.Collections;

namespace Hostbridge;

/// <summary>A wait that holds while <see cref="stillWaiting"/> is true; checked once a frame.</summary>
public abstract class ConditionWait : IEnumerator
{
    public abstract bool stillWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => stillWaiting;

    public virtual void Reset()
    {
    }
}
