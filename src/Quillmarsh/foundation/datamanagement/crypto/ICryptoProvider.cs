namespace Talvonar.Crypto;

/// <summary>Enciphers texts and bytes for the enciphered stores.</summary>
public interface ICryptoProvider
{
    byte[] EncryptString(string text);

    byte[] EncryptBytes(byte[] bytes);

    string DecryptString(byte[] bytes);

    byte[] DecryptBytes(byte[] bytes);

    string GetEncryptedString(string text);

    string GetDecryptedString(string text);

    /// <summary>
    /// A fixed digest of a store key, the same for the same key every time, so enciphered stores find
    /// their keys without a deterministic cipher.
    /// </summary>
    byte[] GetKeyDigest(string key);
}
