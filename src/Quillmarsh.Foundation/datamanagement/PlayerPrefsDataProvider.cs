using Hostbridge;
using Talvonar.Json;

namespace Talvonar.DataManagement;

/// <summary>Keeps every value as a text in the engine's stored settings, under the key itself.</summary>
public sealed class PlayerPrefsDataProvider : IDataProvider
{
    private readonly IJsonProvider _jsonProvider;

    public PlayerPrefsDataProvider(IJsonProvider jsonProvider)
    {
        _jsonProvider = jsonProvider ?? throw new ArgumentNullException(nameof(jsonProvider));
    }

    public static bool IsSimpleType(Type type) => StoredText.IsSimpleType(type);

    public void SetValue<T>(string key, T value) => PlayerPrefs.SetString(key, StoredText.From(value, _jsonProvider));

    /// <exception cref="FormatException">The stored text is not a value of the type.</exception>
    public T GetValue<T>(string key, T defaultValue)
    {
        string text = PlayerPrefs.GetString(key, "");
        return text.Length == 0 ? defaultValue : StoredText.To<T>(text, _jsonProvider);
    }

    public void Delete<T>(string key) => PlayerPrefs.DeleteKey(key);

    public void DeleteAll() => PlayerPrefs.DeleteAll();

    public bool HasKey<T>(string key) => PlayerPrefs.HasKey(key);

    public void ForceSave() => PlayerPrefs.Save();
}
