namespace Talvonar.Core;

/// <summary>A context was registered twice.</summary>
public sealed class TlMultipleContextException : Exception
{
    public TlMultipleContextException(string? message) : base(message)
    {
    }
}
