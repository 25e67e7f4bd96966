using Talvonar.Sync;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>A provider with fixed data that records every state it is given.</summary>
public sealed class RecordingProvider : ISyncDataProvider
{
    public RecordingProvider(string key, params byte[] data)
    {
        DataKey = key;
        Data = data;
    }

    public string DataKey { get; }

    public short DataVersion { get; set; }

    public byte[] Data { get; set; }

    /// <summary>The message every <see cref="SetData"/> answers; none for success.</summary>
    public string? Answer { get; set; }

    public Action? OnSet { get; set; }

    public List<(byte[] Bytes, bool IsNewest, short Version)> Received { get; } = new();

    public byte[] GetData() => Data;

    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage)
    {
        Received.Add((bytes, isNewest, dataVersion));
        OnSet?.Invoke();
        mergeDataErrorMessage = Answer;
    }
}
