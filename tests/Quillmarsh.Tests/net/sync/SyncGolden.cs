using System.Runtime.CompilerServices;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>The committed golden files beside these tests.</summary>
internal static class SyncGolden
{
    public static byte[] Read(string name, [CallerFilePath] string here = "") =>
        File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(here)!, "golden", name));
}
