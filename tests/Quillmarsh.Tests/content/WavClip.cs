/*
 * Decodes a WAV file held in memory into samples for the sound tests. Read checks the RIFF and
 * WAVE marks, walks the chunks to collect format and samples, and accepts the result only at the
 * end, so the chunks may come in either order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmarsh.Tests.Content;

/// <summary>A 16-bit PCM RIFF WAVE file read chunk by chunk; null when the file is not one.</summary>
internal sealed record WavClip(int Channels, int SampleRate, short[] Samples)
{
    /// <summary>
    /// Samples holds all channels interleaved, so 88200 stereo samples at 44100 Hz last one second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);

    public static WavClip? Read(byte[] file)
    {
        if (file.Length < 12 || Encoding.ASCII.GetString(file, 0, 4) != "RIFF" || Encoding.ASCII.GetString(file, 8, 4) != "WAVE")
        {
            return null;
        }
        // These zeros make a file without a usable format chunk fail the final check.
        int channels = 0, sampleRate = 0, bits = 0, format = 0;
        short[]? samples = null;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = Encoding.ASCII.GetString(file, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (size < 0 || at + 8 + size > file.Length)
            {
                return null;
            }
            var body = file.AsSpan(at + 8, size);
            if (id == "fmt " && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // An odd last byte is dropped: 5 bytes give 2 samples.
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                }
            }
            // Chunks are padded to an even length that the size leaves out, so a 5-byte body moves
            // on by 14.
            at += 8 + size + (size & 1);
        }
        return format == 1 && bits == 16 && channels > 0 && sampleRate > 0 && samples != null
            ? new WavClip(channels, sampleRate, samples)
            : null;
    }
}
