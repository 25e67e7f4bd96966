namespace Talvonar.Wrappers;

/// <summary>A wrapper was read before it was ready.</summary>
public sealed class TalvInitializationException : Exception
{
    public TalvInitializationException(string message) : base(message)
    {
    }
}
