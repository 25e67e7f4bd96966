using Hostbridge;

namespace Quillmarsh;

// Removal of the user's data (the game's app controller runs it): the modules drop their own files first,
// then every stored setting goes.
public sealed partial class QuillmarshContext
{
    /// <summary>
    /// Raised when the user's data is removed, just before every stored setting is deleted. Listeners may be
    /// added and removed from any thread: the list is swapped whole, by compare-and-exchange.
    /// </summary>
    public static event Action? WipeData
    {
        add => Swap(WipeRun, list => (Action?)Delegate.Combine(list, value));
        remove => Swap(WipeRun, list => (Action?)Delegate.Remove(list, value));
    }

    public static void WipeDataInvoke() => Volatile.Read(ref WipeRun.WipeData)?.Invoke();

    private static void Swap(WipeState run, Func<Action?, Action?> change)
    {
        Action? seen = Volatile.Read(ref run.WipeData);
        while (true)
        {
            Action? was = Interlocked.CompareExchange(ref run.WipeData, change(seen), seen);
            if (ReferenceEquals(was, seen))
            {
                return;
            }

            seen = was;
        }
    }

    // The listeners belong to one run of the engine.
    private static WipeState WipeRun => EngineLocal<WipeState>.OfCurrent(static () => new WipeState());

    private sealed class WipeState
    {
        public Action? WipeData;
    }
}
