using Hostbridge;

namespace Talvonar.Crypto;

/// <summary>
/// What the encryption providers take when they are given no salt of their own. The game binds
/// none of these providers; one that does sets its own salt here before making them.
/// </summary>
internal sealed class CryptoSettings
{
    public static CryptoSettings Current
    {
        get => Run.Current;
        set => Run.Current = value;
    }

    public string DefaultSalt { get; init; } = "Voroz Evarari";

    /// <summary>The salt's bytes: those of its text, which is plain ASCII.</summary>
    public byte[] DefaultSaltBytes => System.Text.Encoding.UTF8.GetBytes(DefaultSalt);

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public CryptoSettings Current = new();
    }
}
