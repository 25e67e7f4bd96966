using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// The one listener list of plugin messages. Messages may arrive on any thread; one lock guards the
/// list and every listener runs inside it, so two messages are never handled at once, in the order they
/// arrived. Listeners are never removed. The state belongs to one engine run.
/// </summary>
/// <remarks>
/// The rule for the whole game: a listener, or a handler of an event a wrapper raises from a message
/// (consent, readiness of the split tests or the configuration, ConfigUpdated, privacy changes, user-data
/// removal, ...), that touches engine objects, stored settings, the service container or the UI hands
/// that work to <see cref="HostbridgeMainThreadDispatcher.EnqueueStatic"/> and returns; only the
/// wrapper's own guarded state changes on the delivering thread. Work handed over never waits inside
/// the lock for the main thread, which could itself be waiting to register a listener.
/// </remarks>
internal static class TalvDispatcher
{
    private static readonly object _lock = new();

    /// <summary>The plugin version; asking for it starts the dispatcher.</summary>
    public static string ModuleVersion
    {
        get
        {
            Initialize();
            return Run._moduleVersion ?? "";
        }
    }

    public static string WrapperVersion => "2.0.0";

    /// <summary>Starts the dispatcher once: reads the plugin version, then registers the message handler.</summary>
    public static void Initialize()
    {
        if (Run._implementation is not null)
        {
            return;
        }

        // Kept only once started, so a start that failed (no plugin classes) is tried again.
        IDispatcher implementation = DispatcherAndroid.Create();
        Run._moduleVersion = implementation.GetModuleVersion();
        implementation.Initialize(OnMessage);
        Run._implementation = implementation;
    }

    public static void RegisterListener(TalvNativeMessageDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Initialize();
        lock (_lock)
        {
            if (!Run._listeners.Contains(listener))
            {
                Run._listeners.Add(listener);
            }
        }
    }

    private static void OnMessage(string message, string data)
    {
        lock (_lock)
        {
            // A listener may register another while it runs (start-up steps run inside readiness
            // messages); the new one hears only later messages.
            List<TalvNativeMessageDelegate> listeners = Run._listeners;
            int count = listeners.Count;
            for (int i = 0; i < count; i++)
            {
                listeners[i](message, data);
            }
        }
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public readonly List<TalvNativeMessageDelegate> _listeners = new();
        public IDispatcher? _implementation;
        public string? _moduleVersion;
    }
}
