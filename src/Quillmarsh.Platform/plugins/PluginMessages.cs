using System.Collections.Concurrent;
using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// The plugins' side of the message road: the handler the game registered, and the delivery of each
/// message by the chosen <see cref="MessageDelivery"/>. A failure inside the game's handler is logged
/// here, as a plugin would, and never ends the plugin thread.
/// </summary>
internal sealed class PluginMessages : IDisposable
{
    private const string HandlerMethod = "onMessage";

    private readonly object _gate = new();
    private readonly Queue<(string Message, string Data)> _held = new();
    private readonly Dictionary<string, TimeSpan> _delays = new(StringComparer.Ordinal);
    private readonly BlockingCollection<(string Message, string Data)> _queue = new();
    private Thread? _thread;
    private JavaProxy? _handler;
    private volatile bool _disposed;

    public MessageDelivery Delivery { get; set; }

    public bool HasHandler
    {
        get
        {
            lock (_gate)
            {
                return _handler is not null;
            }
        }
    }

    public void SetHandler(JavaProxy handler)
    {
        lock (_gate)
        {
            _handler = handler;
        }
    }

    public void SetDelay(string message, TimeSpan delay)
    {
        lock (_gate)
        {
            _delays[message] = delay;
        }
    }

    public void Send(string message, string data)
    {
        if (_disposed)
        {
            return;
        }

        switch (Delivery)
        {
            case MessageDelivery.Immediate:
                Deliver(message, data);
                break;
            case MessageDelivery.Held:
                lock (_gate)
                {
                    _held.Enqueue((message, data));
                }

                break;
            default:
                SendOnPluginThread(message, data);
                break;
        }
    }

    /// <summary>Delivers every held message on the calling thread, in order; returns how many.</summary>
    public int DeliverPending()
    {
        int delivered = 0;
        while (true)
        {
            (string Message, string Data) next;
            lock (_gate)
            {
                if (!_held.TryDequeue(out next))
                {
                    return delivered;
                }
            }

            Deliver(next.Message, next.Data);
            delivered++;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _queue.CompleteAdding();
        }
    }

    private void SendOnPluginThread(string message, string data)
    {
        TimeSpan delay;
        lock (_gate)
        {
            _delays.TryGetValue(message, out delay);
        }

        if (delay > TimeSpan.Zero)
        {
            _ = Task.Delay(delay).ContinueWith(_ => Enqueue(message, data), TaskScheduler.Default);
            return;
        }

        Enqueue(message, data);
    }

    private void Enqueue(string message, string data)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "desktop-plugins" };
                _thread.Start();
            }

            _queue.Add((message, data));
        }
    }

    private void Run()
    {
        foreach ((string message, string data) in _queue.GetConsumingEnumerable())
        {
            Deliver(message, data);
        }
    }

    private void Deliver(string message, string data)
    {
        JavaProxy? handler;
        lock (_gate)
        {
            handler = _handler;
        }

        if (handler is null)
        {
            EngineLog.Warning($"[plugins] {message} dropped: no message handler is registered yet.");
            return;
        }

        try
        {
            handler.Invoke(HandlerMethod, message, data);
        }
        catch (Exception e)
        {
            EngineLog.Error($"[plugins] The message handler failed on {message}: {e}");
        }
    }
}
