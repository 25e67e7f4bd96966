using System.Security.Cryptography;
using System.Text;

namespace Talvonar.Crypto;

/// <summary>
/// AES-256 in CBC mode with PKCS#7 padding, under a key derived from a password and a salt with
/// PBKDF2 (HMAC-SHA1, 1,000 iterations). Every value gets a fresh random vector, stored in front of
/// its cipher text, so equal texts never give equal bytes; store keys are found by an HMAC instead.
/// </summary>
public abstract class CryptoProviderBase : ICryptoProvider
{
    public const int KeySize = 32;
    public const int IvSize = 16;
    private const int Iterations = 1000;

    private readonly byte[] _key;
    private readonly byte[] _digestKey;

    protected CryptoProviderBase(string password, string? salt)
    {
        if (string.IsNullOrEmpty(password))
        {
            throw new ArgumentException("null or empty password", nameof(password));
        }

        if (string.IsNullOrEmpty(salt))
        {
            throw new ArgumentException("null or empty salt", nameof(salt));
        }

        // The cipher key is the first 32 bytes of the derived stream; the key digests' key the next 32.
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, KeySize * 2);
        _key = derived[..KeySize];
        _digestKey = derived[KeySize..];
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

    public byte[] EncryptString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Seal(Encoding.UTF8.GetBytes(text));
    }

    public byte[] EncryptBytes(byte[] bytes)
    {
        RequireData(bytes);
        return Seal(bytes);
    }

    public string DecryptString(byte[] bytes) => Encoding.UTF8.GetString(DecryptBytes(bytes));

    /// <exception cref="CryptographicException">The bytes are not cipher text of this key.</exception>
    public byte[] DecryptBytes(byte[] bytes)
    {
        RequireData(bytes);
        if (bytes.Length < IvSize * 2)
        {
            throw new CryptographicException("The cipher text is too short.");
        }

        return Decrypt(bytes[IvSize..], _key, bytes[..IvSize]);
    }

    public string GetEncryptedString(string text) => Convert.ToBase64String(EncryptString(text));

    public string GetDecryptedString(string text) => DecryptString(Convert.FromBase64String(text));

    public byte[] GetKeyDigest(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return HMACSHA256.HashData(_digestKey, Encoding.UTF8.GetBytes(key));
    }

    public abstract byte[] Decrypt(byte[] cipherData, byte[] key, byte[] iv);

    public abstract byte[] Encrypt(byte[] clearData, byte[] key, byte[] iv);

    private byte[] Seal(byte[] clear)
    {
        byte[] iv = RandomNumberGenerator.GetBytes(IvSize);
        return [.. iv, .. Encrypt(clear, _key, iv)];
    }

    private static void RequireData(byte[] bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            throw new ArgumentNullException(nameof(bytes), "No data to encipher or decipher.");
        }
    }
}
