namespace Talvonar.Wrappers;

/// <summary>The app controller's focus relay and its privacy notice state.</summary>
public interface ITalvAppController
{
    event Action<bool> HostbridgeFocusChanged;

    ITlPrivacy TlPrivacy { get; }
}
