namespace Talvonar.Core;

/// <summary>A resolver was given no dependency to wait for.</summary>
internal sealed class TlDependencyException : Exception
{
    public TlDependencyException() : base("dependency is null")
    {
    }
}
