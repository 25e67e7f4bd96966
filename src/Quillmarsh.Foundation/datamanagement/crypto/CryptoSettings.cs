namespace Talvonar.Crypto;

/// <summary>
/// What the encryption providers take when they are given no salt of their own. The game binds
/// none of these providers; one that does sets its own salt here before making them.
/// </summary>
internal sealed class CryptoSettings
{
    public static CryptoSettings Current { get; set; } = new();

    public string DefaultSalt { get; init; } = "Voroz Evarari";
}
