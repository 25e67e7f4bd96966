namespace Talvonar.Wrappers;

/// <summary>The privacy notice state; a pending change is raised on the thread that delivered the plugin's message.</summary>
public interface ITlPrivacy
{
    event Action<TlPrivacyState> PrivacyPendingChange;
}
