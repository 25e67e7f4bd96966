using Hostbridge;

namespace Talvonar.Networking;

/// <summary>Gives a queue its frame step.</summary>
internal sealed class TlNetworkRequestHelper : SceneBehaviour
{
    public event Action? OnUpdate;

    protected override void Update() => OnUpdate?.Invoke();
}
