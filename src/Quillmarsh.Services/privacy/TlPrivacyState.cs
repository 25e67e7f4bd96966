namespace Talvonar.Wrappers;

/// <summary>What the consent plugin wants shown of the privacy notice.</summary>
public enum TlPrivacyState
{
    None = 0,
    Notification = 1,
    Popup = 2,
}
