namespace Talvonar.Sync;

/// <summary>One kind of synchronised data under a fixed key.</summary>
public interface ISyncDataProvider
{
    string DataKey { get; }

    short DataVersion { get; }

    byte[] GetData();

    /// <summary>Takes a received state; an empty or absent message means success.</summary>
    void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage);
}
