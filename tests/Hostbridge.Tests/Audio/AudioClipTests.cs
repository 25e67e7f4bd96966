/*
 * Checks that AudioClip reads format, channels, rate and sample count from WAV and Ogg bytes, and
 * that unusable input gives null instead of an exception. A TestEngine exists for each test and
 * collects the log entries that are examined.
 */
using Hostbridge.Audio;

namespace Hostbridge.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Each row gives the bytes and then the expected format name, channels, frequency and samples
    /// per channel. The first lasts 4000 / 8000 = 0.5 s.
    /// </summary>
    public static TheoryData<byte[], string, int, int, int> Files => new()
    {
        { SoundFiles.Wav(1, 8000, 4000), nameof(AudioFileFormat.Wav), 1, 8000, 4000 },
        { SoundFiles.Wav(2, 44100, 44100, 32, 3), nameof(AudioFileFormat.Wav), 2, 44100, 44100 },
        { SoundFiles.Wav(2, 22050, 100, 8), nameof(AudioFileFormat.Wav), 2, 22050, 100 },
        { SoundFiles.OggVorbis(2, 48000, 96000), nameof(AudioFileFormat.Ogg), 2, 48000, 96000 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AClipKnowsItsLayoutAndLength(byte[] file, string format, int channels, int frequency, int samples)
    {
        AudioClip clip = AudioClip.FromBytes("click", file)!;

        Assert.Equal(format, clip.Format.ToString());
        Assert.Equal(channels, clip.channels);
        Assert.Equal(frequency, clip.frequency);
        Assert.Equal(samples, clip.samples);
        Assert.Equal((float)samples / frequency, clip.length);
    }

    /// <summary>
    /// Covers empty input, files cut short, a WAV with zero channels, and bytes that merely begin
    /// like a known format.
    /// </summary>
    public static TheoryData<byte[]> NotSounds => new()
    {
        Array.Empty<byte>(),
        SoundFiles.Wav(1, 8000, 10)[..30],
        SoundFiles.Wav(1, 8000, 10, 16, 2),
        SoundFiles.Wav(0, 8000, 10),
        SoundFiles.OggVorbis(2, 48000, 96000)[..40],
        "OggS not really"u8.ToArray(),
        "ID3 something"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(NotSounds))]
    public void BytesThatAreNotASoundGiveNoClipAndAWarning(byte[] file)
    {
        Assert.Null(AudioClip.FromBytes("broken", file));
        // The warning must carry the clip's name, so that the log tells which sound failed.
        Assert.Contains(_engine.Logs, l => l.Type == LogType.Warning && l.Message.Contains("broken"));
    }

    [Fact]
    public void AMissingFileGivesNoClip()
    {
        Assert.Null(AudioClip.Load(Path.Combine(_engine.DataDirectory, "nope.wav")));
        File.WriteAllBytes(Path.Combine(_engine.DataDirectory, "win.wav"), SoundFiles.Wav(1, 8000, 800));
        // The clip takes its name from the file name without the extension.
        Assert.Equal("win", AudioClip.Load(Path.Combine(_engine.DataDirectory, "win.wav"))!.name);
    }
}
