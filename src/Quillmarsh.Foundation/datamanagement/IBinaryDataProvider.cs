namespace Talvonar.DataManagement;

/// <summary>Raw bytes, one file per key. No operation throws: failures are false.</summary>
public interface IBinaryDataProvider
{
    bool GetData(string key, out byte[]? data);

    bool SaveData(string key, byte[] data);

    bool RemoveData(string key);

    string GetSaveKey(string key);
}
