namespace Talvonar.Core;

/// <summary>A context component was asked for a service before its container was set up.</summary>
public sealed class TlNotInitializedException : Exception
{
    public TlNotInitializedException(string? message) : base(message)
    {
    }
}
