namespace Talvonar.DataManagement;

/// <summary>The key-value store every module keeps its records in: typed values under text keys.</summary>
public interface IDataProvider
{
    void SetValue<T>(string key, T value);

    /// <summary>The stored value, or the default when the key holds nothing or the empty text.</summary>
    T GetValue<T>(string key, T defaultValue);

    void Delete<T>(string key);

    void DeleteAll();

    bool HasKey<T>(string key);

    void ForceSave();
}
