using Hostbridge;

namespace Quillmarsh;

/// <summary>Memory figures in MiB: the managed heap in use, what the engine holds (texture pixels) and what the graphics side holds.</summary>
internal readonly record struct MemoryInfo(long Heap, long Hostbridge, long Graphics)
{
    public const long Mebibyte = 1_048_576;

    public static MemoryInfo Now() =>
        new(GC.GetTotalMemory(false) / Mebibyte, EngineMemory.TextureBytes / Mebibyte, EngineMemory.GraphicsBytes / Mebibyte);

    public static MemoryInfo Max(MemoryInfo a, MemoryInfo b) =>
        new(Math.Max(a.Heap, b.Heap), Math.Max(a.Hostbridge, b.Hostbridge), Math.Max(a.Graphics, b.Graphics));
}
