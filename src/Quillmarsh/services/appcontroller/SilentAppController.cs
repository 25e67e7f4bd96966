namespace Talvonar.Wrappers;

/// <summary>The app controller while its plugin wrapper is not built: consent and app states never change.</summary>
public sealed class SilentAppController : ITalvAppControllerImpl
{
    public event Action<bool> ConsentAccepted { add { } remove { } }

    public event TalvAppStateDelegate AppStateChanged { add { } remove { } }
}
