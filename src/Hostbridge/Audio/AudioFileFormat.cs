namespace Hostbridge.Audio;

public enum AudioFileFormat
{
    Wav,
    Ogg,
}
