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
}
