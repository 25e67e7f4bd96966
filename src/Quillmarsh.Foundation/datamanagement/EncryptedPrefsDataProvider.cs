using Hostbridge;
using Talvonar.Crypto;
using Talvonar.Json;

namespace Talvonar.DataManagement;

/// <summary>
/// The engine's stored settings with keys and values enciphered: a value is stored as Base64 of its
/// cipher text, under Base64 of the key's cipher text (the same for the same key every time).
/// </summary>
internal sealed class EncryptedPrefsDataProvider : IDataProvider
{
    private readonly IJsonProvider _jsonProvider;
    private readonly ICryptoProvider _cryptoProvider;

    public EncryptedPrefsDataProvider(IJsonProvider jsonProvider, ICryptoProvider cryptoProvider)
    {
        _jsonProvider = jsonProvider ?? throw new ArgumentNullException(nameof(jsonProvider));
        _cryptoProvider = cryptoProvider ?? throw new ArgumentNullException(nameof(cryptoProvider));
    }

    public static bool IsSimpleType(Type type) => StoredText.IsSimpleType(type);

    /// <exception cref="ArgumentNullException">The value's text is empty: there is nothing to encipher.</exception>
    public void SetValue<T>(string key, T value)
    {
        string text = StoredText.From(value, _jsonProvider);
        if (text.Length == 0)
        {
            throw new ArgumentNullException(nameof(value), "An empty text cannot be enciphered.");
        }

        PlayerPrefs.SetString(StoredKey(key), Encrypt(text));
    }

    /// <exception cref="FormatException">The stored text is not Base64 or not a value of the type.</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The stored text does not decipher.</exception>
    public T GetValue<T>(string key, T defaultValue)
    {
        string text = PlayerPrefs.GetString(StoredKey(key), "");
        return text.Length == 0 ? defaultValue : StoredText.To<T>(Decrypt(text), _jsonProvider);
    }

    public void Delete<T>(string key) => PlayerPrefs.DeleteKey(StoredKey(key));

    public void DeleteAll() => PlayerPrefs.DeleteAll();

    public bool HasKey<T>(string key) => PlayerPrefs.HasKey(StoredKey(key));

    public void ForceSave() => PlayerPrefs.Save();

    public string Encrypt(string text) => Convert.ToBase64String(_cryptoProvider.EncryptString(text));

    public string Decrypt(string text) => _cryptoProvider.DecryptString(Convert.FromBase64String(text));

    private string StoredKey(string key) => Encrypt(key);
}
