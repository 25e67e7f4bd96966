namespace Quillmarsh.Platform;

/// <summary>A point a scripted answer waits at until the test lets it go (or the host stops).</summary>
public sealed class StandInHold
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether the answer has reached this point and is waiting.</summary>
    public bool Reached { get; private set; }

    public void Release() => _released.TrySetResult();

    internal Task WaitAsync()
    {
        Reached = true;
        return _released.Task;
    }
}
