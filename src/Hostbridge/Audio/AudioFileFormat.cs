namespace Hostbridge.Audio;

/// <summary>The sound file formats a clip can be read from.</summary>
public enum AudioFileFormat
{
    Wav,
    Ogg,
}
