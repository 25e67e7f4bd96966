/*
 * Pins the behaviour of the crypto providers that the enciphered stores build on. Providers made
 * from one password and salt must understand each other and produce identical bytes, while a
 * different password or salt must not match. Further tests fix the cipher length, the refusal of
 * empty arguments, the pass-through mock and the salt generator.
 */
using System.Security.Cryptography;
using System.Text;
using Talvonar.Crypto;
using Xunit;

namespace Quillmarsh.Tests.Foundation.DataManagement;

public sealed class CryptoProviderTests
{
    // Made once, so both providers of a pair share it.
    private static readonly byte[] RandomSalt = CryptoProviderBase.GetSalt(16);

    /// <summary>
    /// Rows hold factories, so the providers are constructed inside the test. The third row pins
    /// the salt used when none is given: the ASCII bytes of the text shown there. Changing it would
    /// make existing data unreadable.
    /// </summary>
    public static TheoryData<Func<ICryptoProvider>, Func<ICryptoProvider>> Pairs() => new()
    {
        { () => new AesCryptoProvider("pw"), () => new RijndaelCryptoProvider("pw") },
        { () => new AesCryptoProvider("pw", Salt("salt")), () => new AesCryptoProvider("pw", Salt("salt")) },
        { () => new AesCryptoProvider("pw"), () => new AesCryptoProvider("pw", Salt("Voroz Evarari")) },
        { () => new AesCryptoProvider("pw", RandomSalt), () => new RijndaelCryptoProvider("pw", RandomSalt) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Providers_of_one_password_and_salt_decipher_each_other(Func<ICryptoProvider> first, Func<ICryptoProvider> second)
    {
        ICryptoProvider a = first();
        ICryptoProvider b = second();
        Assert.Equal("héllo", b.DecryptString(a.EncryptString("héllo")));
        Assert.Equal("héllo", a.GetDecryptedString(b.GetEncryptedString("héllo")));
        // Deciphering each other is not enough: the bytes must match too, or a key enciphered by
        // one provider could not be looked up by the other.
        Assert.Equal(a.EncryptString("key"), b.EncryptString("key"));
    }

    // The enciphered stores find keys by their enciphered form.
    [Fact]
    public void Equal_texts_encipher_to_equal_bytes()
    {
        var provider = new AesCryptoProvider("pw");
        Assert.Equal(provider.EncryptString("same"), provider.EncryptString("same"));
    }

    /// <summary>
    /// Padding is added even when the text already fills a block, so 15 characters give 16 bytes
    /// but 16 give 32.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    public void Cipher_text_is_whole_blocks(int length, int cipherLength) =>
        Assert.Equal(cipherLength, new AesCryptoProvider("pw").EncryptString(new string('a', length)).Length);

    [Fact]
    public void Another_password_or_salt_does_not_decipher()
    {
        byte[] cipher = new AesCryptoProvider("pw").EncryptString("secret text here");
        // A wrong password shows up as a cryptographic error, not as garbled text. Enciphering is
        // repeatable, so this fixed input behaves the same on each run.
        Assert.ThrowsAny<CryptographicException>(() => new AesCryptoProvider("other").DecryptString(cipher));
        Assert.NotEqual(new AesCryptoProvider("pw").EncryptString("k"), new AesCryptoProvider("pw", Salt("other salt")).EncryptString("k"));
    }

    /// <summary>
    /// StartsWith is used because ArgumentException appends the parameter name to its message when
    /// it has one.
    /// </summary>
    [Theory]
    [InlineData("", "salt", "null or empty password")]
    [InlineData("pw", "", "null or empty salt")]
    public void An_empty_password_or_salt_is_refused(string password, string salt, string message) =>
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => new AesCryptoProvider(password, Salt(salt))).Message);

    // The enciphered stores rely on it: a value whose text is empty is refused, not stored as one padding block.
    [Fact]
    public void Empty_input_is_an_argument_error()
    {
        var provider = new AesCryptoProvider("pw");
        // Empty input raises ArgumentNullException although it is not null, so callers need one
        // catch for both.
        Assert.Throws<ArgumentNullException>(() => provider.EncryptString(""));
        Assert.Throws<ArgumentNullException>(() => provider.GetEncryptedString(""));
        Assert.Throws<ArgumentNullException>(() => provider.EncryptBytes([]));
        Assert.Throws<ArgumentNullException>(() => provider.DecryptBytes([]));
    }

    [Fact]
    public void The_mock_passes_everything_through()
    {
        var mock = new MockCryptoProvider();
        Assert.Equal("x", mock.GetEncryptedString("x"));
        Assert.Equal("x", mock.DecryptString(mock.EncryptString("x")));
    }

    [Fact]
    public void Salts_are_random_non_zero_bytes()
    {
        // 255 ordinary random bytes would contain a zero in about 63% of runs, so a generator that
        // allowed zeros would soon fail here.
        byte[] salt = CryptoProviderBase.GetSalt(255);
        Assert.Equal(255, salt.Length);
        Assert.DoesNotContain((byte)0, salt);
    }

    private static byte[] Salt(string text) => Encoding.ASCII.GetBytes(text);
}
