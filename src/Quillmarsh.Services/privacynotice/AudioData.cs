using Hostbridge.Audio;

namespace Talvonar.PrivacyNotification;

/// <summary>The clip of one notice sound.</summary>
public sealed class AudioData
{
    public PrivacyNotificationSoundType Type;
    public AudioClip? Clip;
}
