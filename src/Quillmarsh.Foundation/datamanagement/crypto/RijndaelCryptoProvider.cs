/*
 * Forwards both cipher steps to AesCryptoProvider, so with the same password and salt either
 * provider deciphers what the other wrote.
 */
namespace Talvonar.Crypto;

/// <summary>Rijndael with 128-bit blocks, which is AES: the same bytes as <see cref="AesCryptoProvider"/>.</summary>
internal sealed class RijndaelCryptoProvider : CryptoProviderBase
{
    public RijndaelCryptoProvider(string password)
        : base(password, CryptoSettings.Current.DefaultSaltBytes)
    {
    }

    public RijndaelCryptoProvider(string password, byte[] salt)
        : base(password, salt)
    {
    }

    /// <summary>
    /// Uses the key and vector passed in, unlike the inherited one-argument EncryptBytes, which
    /// uses the pair derived from the password and reaches this through Encrypt.
    /// </summary>
    public static byte[] EncryptBytes(byte[] clearData, byte[] key, byte[] iv) => AesCryptoProvider.EncryptBytes(clearData, key, iv);

    public static byte[] DecryptBytes(byte[] cipherData, byte[] key, byte[] iv) => AesCryptoProvider.DecryptBytes(cipherData, key, iv);

    public override byte[] Encrypt(byte[] clearData, byte[] key, byte[] iv) => EncryptBytes(clearData, key, iv);

    public override byte[] Decrypt(byte[] cipherData, byte[] key, byte[] iv) => DecryptBytes(cipherData, key, iv);
}
