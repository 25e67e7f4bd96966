using System.Collections;

namespace Hostbridge;

/// <summary>A wait that holds while <see cref="keepWaiting"/> is true; checked once a frame.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => keepWaiting;

    public virtual void Reset()
    {
    }
}
