/*
 * Carries a caught exception to a failure callback; its text form gives the numeric code and the
 * exception's message, which is empty when no exception is set.
 */
using System.Globalization;

namespace Talvonar.Core;

/// <summary>An exception was caught on the way.</summary>
public sealed class ExceptionFallbackData : IFallbackData
{
    public Exception? Exception;

    public ExceptionFallbackData()
    {
    }

    public ExceptionFallbackData(Exception exception) => Exception = exception;

    public FallbackReason Code => FallbackReason.Exception;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "{{\"Code\": {0},\"Message\":\"{1}\"}}", (int)Code, Exception?.Message);
}
