using System.Net;
using System.Net.Sockets;

namespace Hostbridge.Tests.Networking;

/// <summary>A small HTTP server of the test's own on 127.0.0.1, answering every request with a handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, CancellationToken, Task> _handle;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<HttpListenerContext, Task> handle) : this((context, _) => handle(context))
    {
    }

    private LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        _handle = handle;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>A server that takes every request and never answers until it is disposed.</summary>
    public static LoopbackServer NeverAnswering() => new((_, stopping) => Task.Delay(Timeout.Infinite, stopping));

    public string Url(string path = "") => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>A port on 127.0.0.1 that nothing listens on at the moment.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                try
                {
                    await _handle(context, _stop.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    // A handler that drops the connection on purpose ends here.
                    context.Response.Abort();
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }
}
