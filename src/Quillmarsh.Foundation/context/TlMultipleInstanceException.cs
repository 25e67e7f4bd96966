namespace Talvonar.Core;

/// <summary>A type was bound a second time in one container.</summary>
internal sealed class TlMultipleInstanceException : Exception
{
    public TlMultipleInstanceException(string? message) : base(message)
    {
    }
}
