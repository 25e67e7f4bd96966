namespace Hostbridge.Audio;

/// <summary>The sound file formats a clip can be read from.</summary>
internal enum AudioFileFormat
{
    Wav,
    Ogg,
}
