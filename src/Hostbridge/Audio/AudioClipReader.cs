/*
 * Recognises a sound by its leading bytes and takes channels, rate and frame count from its
 * headers alone. Read picks the WAV or Ogg path, and both return null when a field they need is
 * missing or not positive. AudioClip.FromBytes turns that null into a warning and no clip.
 */
using System.Buffers.Binary;

namespace Hostbridge.Audio;

/// <summary>
/// Reads what the engine needs to know of a sound file without decoding it: channels, rate and length.
/// WAV is read from its chunks; Ogg Vorbis from its first header and the granule position of its last
/// page. Decoding is the sound device's.
/// </summary>
internal static class AudioClipReader
{
    public readonly record struct Facts(AudioFileFormat Format, int Channels, int Frequency, long Samples);

    public static Facts? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 12 && file[..4].SequenceEqual("RIFF"u8) && file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return ReadWav(file);
        }

        return file.Length >= 4 && file[..4].SequenceEqual("OggS"u8) ? ReadOgg(file) : null;
    }

    private static Facts? ReadWav(ReadOnlySpan<byte> file)
    {
        int channels = 0;
        int frequency = 0;
        int blockAlign = 0;
        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            int body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= file.Length)
            {
                int format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                frequency = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 12, 2));
                if (format is not (1 or 3 or 0xFFFE))
                {
                    return null;
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The values are still zero if no usable "fmt " chunk came before the data, and
                // such a file is refused.
                if (channels <= 0 || frequency <= 0 || blockAlign <= 0)
                {
                    return null;
                }

                // A stated size beyond the end of the file is cut to the bytes present: 1000
                // stated with 400 left, at 4 bytes a frame, gives 100 frames.
                long available = Math.Min(size, (uint)(file.Length - body));
                return new Facts(AudioFileFormat.Wav, channels, frequency, available / blockAlign);
            }

            // Chunks are padded to an even length, so a 5-byte body at 20 puts the next chunk at
            // 26. The sum is a long so that a huge size cannot wrap before the check.
            long next = body + (long)size + (size & 1);
            if (next > file.Length)
            {
                break;
            }

            offset = (int)next;
        }

        return null;
    }

    private static Facts? ReadOgg(ReadOnlySpan<byte> file)
    {
        // First page: 27-byte header, the segment table, then the identification packet "\x01vorbis".
        if (file.Length < 28)
        {
            return null;
        }

        int segments = file[26];
        // The segment table has one byte per segment: with one segment the packet starts at 28,
        // its channel count is at 39 and its rate at 40.
        int packet = 27 + segments;
        if (packet + 16 > file.Length || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return null;
        }

        int channels = file[packet + 11];
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(packet + 12, 4));
        if (channels <= 0 || frequency <= 0)
        {
            return null;
        }

        long last = -1;
        // Searches backwards from the last place a 27-byte page header fits. A page on which no
        // packet ends has granule position -1, so the search goes on to an earlier page.
        for (int at = file.Length - 27; at >= 0; at--)
        {
            if (file[at] == (byte)'O' && file.Slice(at, 4).SequenceEqual("OggS"u8))
            {
                last = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(at + 6, 8));
                if (last >= 0)
                {
                    break;
                }
            }
        }

        return last < 0 ? null : new Facts(AudioFileFormat.Ogg, channels, frequency, last);
    }
}
