namespace Talvonar.Core;

/// <summary>A service was started, or reported itself ready, a second time.</summary>
internal sealed class TlMultipleInitializationException : Exception
{
    public TlMultipleInitializationException(string? message) : base(message)
    {
    }
}
