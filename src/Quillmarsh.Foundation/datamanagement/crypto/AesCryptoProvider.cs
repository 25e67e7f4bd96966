/*
 * Supplies the cipher step that CryptoProviderBase runs with its derived key and vector; the
 * static methods take the caller's own, and RijndaelCryptoProvider forwards to them.
 */
using System.Security.Cryptography;

namespace Talvonar.Crypto;

internal sealed class AesCryptoProvider : CryptoProviderBase
{
    /// <summary>
    /// The default salt is read once, here, so changing the settings later leaves this provider's
    /// key as it is.
    /// </summary>
    public AesCryptoProvider(string password)
        : base(password, CryptoSettings.Current.DefaultSaltBytes)
    {
    }

    public AesCryptoProvider(string password, byte[] salt)
        : base(password, salt)
    {
    }

    public static byte[] EncryptBytes(byte[] clearData, byte[] key, byte[] iv)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        // PKCS#7 adds 1 to 16 bytes, so 16 clear bytes become 32.
        return aes.EncryptCbc(clearData, iv, PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">Wrong padding or a length that is not whole blocks.</exception>
    public static byte[] DecryptBytes(byte[] cipherData, byte[] key, byte[] iv)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(cipherData, iv, PaddingMode.PKCS7);
    }

    public override byte[] Encrypt(byte[] clearData, byte[] key, byte[] iv) => EncryptBytes(clearData, key, iv);

    public override byte[] Decrypt(byte[] cipherData, byte[] key, byte[] iv) => DecryptBytes(cipherData, key, iv);
}
