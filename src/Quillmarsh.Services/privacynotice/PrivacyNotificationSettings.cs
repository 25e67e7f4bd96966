using Hostbridge;

namespace Talvonar.PrivacyNotification;

/// <summary>The notice's pictures, the toast's template and its sounds.</summary>
public sealed class PrivacyNotificationSettings
{
    public Sprite? _icon;
    public Sprite? _iconShadow;
    public ViewTemplate? _toastTemplate;
    public List<AudioData> _sounds = new();
}
