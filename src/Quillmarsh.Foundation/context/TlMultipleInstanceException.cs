namespace Talvonar.Core;

/// <summary>A type was bound a second time in one container.</summary>
public sealed class TlMultipleInstanceException : Exception
{
    public TlMultipleInstanceException(string? message) : base(message)
    {
    }
}
