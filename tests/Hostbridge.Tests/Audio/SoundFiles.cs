/*
 * Builds tiny sound files in memory so that tests need no files on disk. Wav writes a complete
 * header followed by silence, while OggVorbis joins two pages made by Page: the first carries
 * channels and frequency, the last carries the granule position that gives the length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hostbridge.Tests.Audio;

/// <summary>Small sound files made in code: PCM WAV, and the pages of an Ogg Vorbis stream that carry its facts.</summary>
public static class SoundFiles
{
    public static byte[] Wav(int channels, int frequency, int frames, int bitsPerSample = 16, int format = 1)
    {
        int blockAlign = channels * bitsPerSample / 8;
        int dataSize = frames * blockAlign;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's header make 36.
        w.Write(36 + dataSize);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(frequency);
        w.Write(frequency * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bitsPerSample);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataSize);
        w.Write(new byte[dataSize]);
        return stream.ToArray();
    }

    public static byte[] OggVorbis(int channels, int frequency, long lastGranule)
    {
        byte[] identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), frequency);
        identification[29] = 1;
        return [.. Page(0, identification), .. Page(lastGranule, new byte[40])];
    }

    private static byte[] Page(long granule, byte[] packet)
    {
        byte[] page = new byte[27 + 1 + packet.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        // A single length byte describes the packet, so it must stay below 255 bytes; in Ogg, 255
        // would mean that the packet continues. The packets here are 30 and 40 bytes.
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
