namespace Talvonar.Core;

/// <summary>A context was registered twice.</summary>
internal sealed class TlMultipleContextException : Exception
{
    public TlMultipleContextException(string? message) : base(message)
    {
    }
}
