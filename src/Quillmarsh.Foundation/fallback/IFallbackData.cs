namespace Talvonar.Core;

/// <summary>What a failure callback receives: the kind of failure and, in its text form, the details.</summary>
public interface IFallbackData
{
    FallbackReason Code { get; }
}
