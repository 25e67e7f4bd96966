/*
 * Describes one playable clip with its pitch range and volume.
 */
using Hostbridge.Audio;

namespace SoundEngine;

[Serializable]
public sealed class AudioClipModel
{
    public AudioClip? AudioClip;
    public float MinPitch = 1f;
    public float MaxPitch = 1f;
    public float VolumeFactor = 1f;
}
