/*
 * Builds silent WAV files in memory so that sound tests need no audio on disk. Make writes a
 * 44-byte header ahead of zeroed samples and has the engine parse the bytes; Model and Sound wrap
 * that clip in the objects a settings source takes.
 */
using System.Buffers.Binary;
using Hostbridge.Audio;
using SoundEngine;

namespace Quillmarsh.Tests.Ui.Sound;

/// <summary>Silent 16-bit mono clips of a given length, made in memory.</summary>
internal static class Clips
{
    public static AudioClipModel Model(string name, float seconds = 0.1f) => new() { AudioClip = Make(name, seconds) };

    public static AudioClip Make(string name, float seconds)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        // At 0.1 s there are 800 samples, so the file is 44 + 1600 = 1644 bytes. A new array is
        // all zeros, which is silence in signed 16-bit PCM.
        var file = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the first eight bytes.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), samples * 2);
        return AudioClip.FromBytes(name, file) ?? throw new InvalidOperationException("clip not read");
    }

    public static SoundModel Sound(string id, float maxCount = 0f, float seconds = 0.1f) =>
        new() { Id = id, MaxCountSameTime = maxCount, AudioClipModels = [Model(id, seconds)] };
}
