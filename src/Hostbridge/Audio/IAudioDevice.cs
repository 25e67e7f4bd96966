namespace Hostbridge.Audio;

/// <summary>
/// A sound device a backend offers. The engine keeps the time of every source itself, so playing,
/// ending and looping behave the same with or without a device; the device only makes the sound.
/// Handles are the device's own objects.
/// </summary>
internal interface IAudioDevice
{
    /// <summary>Decodes a clip for playing; null when the device cannot read it (it then stays silent).</summary>
    object? LoadClip(AudioClip clip);

    /// <summary>Starts a voice of a loaded clip at a position in seconds; null when no voice is free.</summary>
    object? StartVoice(object clip, AudioVoiceSettings settings, float startSeconds);

    void UpdateVoice(object voice, AudioVoiceSettings settings);

    void PauseVoice(object voice, bool paused);

    void StopVoice(object voice);

    void ReleaseClip(object clip);

    /// <summary>Called once a frame, for devices that feed streams.</summary>
    void Update();
}
