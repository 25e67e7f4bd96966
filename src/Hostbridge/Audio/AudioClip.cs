namespace Hostbridge.Audio;

/// <summary>
/// A sound read from a WAV or Ogg Vorbis file. The engine knows its length and layout; the sound device
/// decodes it the first time it plays.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, byte[] file, AudioFileFormat format, int channels, int frequency, long samples)
    {
        this.name = name;
        FileBytes = file;
        Format = format;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples > int.MaxValue ? int.MaxValue : (int)samples;
    }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Sample frames (one per channel group).</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    internal AudioFileFormat Format { get; }

    /// <summary>The file as read, for the sound device to decode.</summary>
    public byte[] FileBytes { get; }

    /// <summary>The sound device's decoded copy, once it made one.</summary>
    internal object? DeviceClip { get; set; }

    internal bool DeviceTried { get; set; }

    /// <summary>A clip from file bytes; null (with a warning) when they are not a WAV or Ogg Vorbis sound.</summary>
    public static AudioClip? FromBytes(string name, byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        AudioClipReader.Facts? facts = AudioClipReader.Read(file);
        if (facts is not { } f)
        {
            EngineLog.Warning($"Sound '{name}' is not a WAV or Ogg Vorbis file the engine can read.");
            return null;
        }

        return new AudioClip(name, file, f.Format, f.Channels, f.Frequency, f.Samples);
    }

    /// <summary>A clip from a file; null (with a warning) when it cannot be read or is not a sound.</summary>
    public static AudioClip? Load(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Warning($"Sound file {path} could not be read: {e.Message}");
            return null;
        }

        return FromBytes(Path.GetFileNameWithoutExtension(path), file);
    }
}
