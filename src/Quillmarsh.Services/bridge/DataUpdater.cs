namespace Talvonar.Wrappers;

/// <summary>A plugin data feed: a concrete feed listens for its message and starts its module in <see cref="OnInitialize"/>.</summary>
internal abstract class DataUpdater
{
    private Action<string>? _onDataUpdated;

    public void Initialize(Action<string> onDataUpdated)
    {
        _onDataUpdated = onDataUpdated;
        OnInitialize();
    }

    protected abstract void OnInitialize();

    protected void OnDataReceived(string data) => _onDataUpdated?.Invoke(data);
}
