using System.Text;

namespace Talvonar.Crypto;

/// <summary>Passes data through unchanged: for tests and stores that need no secrecy.</summary>
internal sealed class MockCryptoProvider : ICryptoProvider
{
    public byte[] EncryptString(string text) => Encoding.UTF8.GetBytes(text);

    public byte[] EncryptBytes(byte[] bytes) => bytes;

    public string DecryptString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public byte[] DecryptBytes(byte[] bytes) => bytes;

    public string GetEncryptedString(string text) => text;

    public string GetDecryptedString(string text) => text;
}
