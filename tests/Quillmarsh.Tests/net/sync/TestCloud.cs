namespace Quillmarsh.Tests.Net.Sync;

/// <summary>The remote store the test destinations of several devices share: the last package uploaded.</summary>
public sealed class TestCloud
{
    public byte[]? Bytes { get; set; }

    public string? Hash { get; set; }

    public int Uploads { get; set; }
}
