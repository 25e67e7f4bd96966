namespace Hostbridge.Audio;

/// <summary>How a voice sounds: volume already zero when muted, pitch as a speed factor.</summary>
internal readonly record struct AudioVoiceSettings(float Volume, float Pitch, bool Loop);
