using Hostbridge.Audio;

namespace DailyChallenge;

/// <summary>The module's sounds, one clip per kind.</summary>
public sealed class DailyChallengeSoundSettings
{
    public List<AudioData> Data { get; set; } = new();

    public sealed record AudioData(DailyChallengeSoundType Type, AudioClip? Clip);
}
