namespace Hostbridge.Networking;

/// <summary>
/// The frame-loop side of an engine's web requests: at the start of every frame it takes over the
/// outcomes the workers left and completes the requests' operations, on the main thread.
/// </summary>
internal sealed class WebRequestTicker
{
    private readonly List<HostbridgeWebRequest> _inFlight = new();
    private readonly List<HostbridgeWebRequest> _finished = new();

    private WebRequestTicker(Engine engine) => engine.AddSystem(FramePhase.Input, Tick);

    public static WebRequestTicker For(Engine engine) => EngineLocal<WebRequestTicker>.Of(engine, static e => new WebRequestTicker(e));

    public void Track(HostbridgeWebRequest request) => _inFlight.Add(request);

    private void Tick()
    {
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            HostbridgeWebRequest request = _inFlight[i];
            if (request.IsDisposed || request.Observe())
            {
                _inFlight.RemoveAt(i);
                _finished.Add(request);
            }
        }

        // Completed in the order they were sent, which the reverse walk above reversed.
        for (int i = _finished.Count - 1; i >= 0; i--)
        {
            _finished[i].Operation?.Complete();
        }

        _finished.Clear();
    }
}
