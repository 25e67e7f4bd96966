/*
 * Passes named text messages from the desktop plugins to the handler the game registered. Send
 * picks a route per message: straight to Deliver, into a held queue that DeliverPending empties,
 * or through SendOnPluginThread and Enqueue to a background thread that loops in Run. The routes
 * meet in Deliver, which calls the handler and completes the message's task. One lock guards the
 * handler, the per-name settings, the held queue and the start of the thread. The handler has to
 * be set before the first delivery, because a message that finds none is dropped, not kept.
 */
using System.Collections.Concurrent;
using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// The plugins' side of the message road: the handler the game registered, and the delivery of each
/// message by the chosen <see cref="MessageDelivery"/> (one for all, or one per message name), each
/// after its delay on the plugin thread. A failure inside the game's handler is logged here, as a plugin
/// would, and never ends the plugin thread. Each send hands back a task that ends once the game's
/// handler has returned (or the message was dropped).
/// </summary>
internal sealed class PluginMessages : IDisposable
{
    private const string HandlerMethod = "onMessage";

    private readonly object _gate = new();
    private readonly Queue<Message> _held = new();
    /// <summary>
    /// Read only on the plugin-thread route; immediate and held messages ignore their delay.
    /// </summary>
    private readonly Dictionary<string, TimeSpan> _delays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MessageDelivery> _deliveries = new(StringComparer.Ordinal);
    private readonly BlockingCollection<Message> _queue = new();
    private Thread? _thread;
    private JavaProxy? _handler;
    private volatile bool _disposed;

    /// <summary>
    /// Applies to names without an entry in _deliveries, and starts as PluginThread, the enum's
    /// zero value.
    /// </summary>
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

    public void SetDelivery(string message, MessageDelivery delivery)
    {
        lock (_gate)
        {
            _deliveries[message] = delivery;
        }
    }

    /// <summary>
    /// The task also completes when the handler throws, since Deliver logs the exception, so
    /// awaiting it shows that delivery ended, not that it succeeded.
    /// </summary>
    public Task Send(string message, string data)
    {
        var sent = new Message(message, data);
        if (_disposed)
        {
            sent.Done.TrySetResult();
            return sent.Done.Task;
        }

        MessageDelivery delivery;
        lock (_gate)
        {
            delivery = _deliveries.TryGetValue(message, out MessageDelivery chosen) ? chosen : Delivery;
        }

        switch (delivery)
        {
            case MessageDelivery.Immediate:
                Deliver(sent);
                break;
            case MessageDelivery.Held:
                lock (_gate)
                {
                    _held.Enqueue(sent);
                }

                break;
            default:
                SendOnPluginThread(sent);
                break;
        }

        return sent.Done.Task;
    }

    /// <summary>Delivers every held message on the calling thread, in order; returns how many.</summary>
    public int DeliverPending()
    {
        // A handler that causes another held message extends this loop: two held messages, the
        // first of which sends one more, give 3. A message dropped for lack of a handler is
        // counted too.
        int delivered = 0;
        while (true)
        {
            Message next;
            lock (_gate)
            {
                if (!_held.TryDequeue(out next!))
                {
                    return delivered;
                }
            }

            Deliver(next);
            delivered++;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            // Run still delivers what is already queued, then its loop ends and the thread with
            // it.
            _queue.CompleteAdding();
            foreach (Message held in _held)
            {
                held.Done.TrySetResult();
            }

            _held.Clear();
        }
    }

    private void SendOnPluginThread(Message message)
    {
        TimeSpan delay;
        lock (_gate)
        {
            _delays.TryGetValue(message.Name, out delay);
        }

        if (delay > TimeSpan.Zero)
        {
            // The wait is spent off the plugin thread, so messages are handled in the order they
            // reach Enqueue: one delayed by 200 ms is overtaken by an undelayed one sent 50 ms
            // later.
            _ = Task.Delay(delay).ContinueWith(_ => Enqueue(message), TaskScheduler.Default);
            return;
        }

        Enqueue(message);
    }

    private void Enqueue(Message message)
    {
        lock (_gate)
        {
            // Dispose sets the flag under the same lock, so Add cannot follow CompleteAdding,
            // which would make it throw. A delay that runs out after disposal ends here.
            if (_disposed)
            {
                message.Done.TrySetResult();
                return;
            }

            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "desktop-plugins" };
                _thread.Start();
            }

            _queue.Add(message);
        }
    }

    private void Run()
    {
        foreach (Message message in _queue.GetConsumingEnumerable())
        {
            Deliver(message);
        }
    }

    private void Deliver(Message message)
    {
        // The handler is copied under the lock and invoked outside it, so other threads can send
        // while a slow handler runs.
        JavaProxy? handler;
        lock (_gate)
        {
            handler = _handler;
        }

        try
        {
            if (handler is null)
            {
                EngineLog.Warning($"[plugins] {message.Name} dropped: no message handler is registered yet.");
                return;
            }

            handler.Invoke(HandlerMethod, message.Name, message.Data);
        }
        catch (Exception e)
        {
            EngineLog.Error($"[plugins] The message handler failed on {message.Name}: {e}");
        }
        finally
        {
            message.Done.TrySetResult();
        }
    }

    private sealed class Message(string name, string data)
    {
        public string Name { get; } = name;

        public string Data { get; } = data;

        /// <summary>
        /// Results are set under the lock and on the plugin thread; asynchronous continuations keep
        /// the awaiting code from running there.
        /// </summary>
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
