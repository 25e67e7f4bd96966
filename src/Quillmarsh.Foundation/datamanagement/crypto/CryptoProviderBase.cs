using System.Security.Cryptography;
using System.Text;

namespace Talvonar.Crypto;

/// <summary>
/// AES-256 in CBC mode with PKCS#7 padding, under a key and a vector derived from a password and a
/// salt with PBKDF2 (HMAC-SHA1, 1,000 iterations). Both are fixed for the provider's life, so the same
/// input always gives the same bytes: the enciphered stores find keys by their enciphered form.
/// </summary>
internal abstract class CryptoProviderBase : ICryptoProvider
{
    public const int KeySize = 32;
    public const int IvSize = 16;
    private const int Iterations = 1000;

    private readonly byte[] _key;
    private readonly byte[] _iv;

    protected CryptoProviderBase(string password, byte[]? salt)
    {
        if (string.IsNullOrEmpty(password))
        {
            throw new ArgumentException("null or empty password", nameof(password));
        }

        if (salt is null || salt.Length == 0)
        {
            throw new ArgumentException("null or empty salt", nameof(salt));
        }

        // The key is the first 32 bytes of the derived stream, the vector the next 16.
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, KeySize + IvSize);
        _key = derived[..KeySize];
        _iv = derived[KeySize..];
    }

    /// <summary><paramref name="length"/> (0 to 255) random non-zero bytes from the cryptographic source.</summary>
    public static byte[] GetSalt(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, 255);
        var salt = new byte[length];
        for (int i = 0; i < length; i++)
        {
            salt[i] = (byte)RandomNumberGenerator.GetInt32(1, 256);
        }

        return salt;
    }

    /// <exception cref="ArgumentNullException">The text is absent or empty: there is nothing to encipher.</exception>
    public byte[] EncryptString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return EncryptBytes(Encoding.UTF8.GetBytes(text));
    }

    public byte[] EncryptBytes(byte[] bytes)
    {
        RequireData(bytes);
        return Encrypt(bytes, _key, _iv);
    }

    public string DecryptString(byte[] bytes) => Encoding.UTF8.GetString(DecryptBytes(bytes));

    /// <exception cref="CryptographicException">The bytes are not cipher text of this key.</exception>
    public byte[] DecryptBytes(byte[] bytes)
    {
        RequireData(bytes);
        return Decrypt(bytes, _key, _iv);
    }

    public string GetEncryptedString(string text) => Convert.ToBase64String(EncryptString(text));

    public string GetDecryptedString(string text) => DecryptString(Convert.FromBase64String(text));

    public abstract byte[] Decrypt(byte[] cipherData, byte[] key, byte[] iv);

    public abstract byte[] Encrypt(byte[] clearData, byte[] key, byte[] iv);

    private static void RequireData(byte[] bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            throw new ArgumentNullException(nameof(bytes), "No data to encipher or decipher.");
        }
    }
}
