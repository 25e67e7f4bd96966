using Hostbridge.Audio;

namespace SoundEngine;

/// <summary>An engine source of the mixer with the id and category it plays for.</summary>
internal sealed class ExtendedAudioSource
{
    public ExtendedAudioSource(AudioSource audioSource) => AudioSource = audioSource;

    public AudioSource AudioSource { get; }

    public string SoundId { get; set; } = "";

    public AudioCategory AudioCategory { get; set; }

    /// <summary>Counts the plays of this source, so a finishing routine knows whether it still owns it.</summary>
    internal int Play { get; set; }
}
