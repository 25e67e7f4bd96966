/*
 * Reports a failure that has only a text to describe it; the text form joins that text to the
 * numeric code, and a null Message prints as empty.
 */
using System.Globalization;

namespace Talvonar.Core;

/// <summary>A failure described by a text.</summary>
public sealed class MessageFallbackData : IFallbackData
{
    public string? Message;

    public MessageFallbackData()
    {
    }

    public MessageFallbackData(string message) => Message = message;

    public FallbackReason Code => FallbackReason.Message;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "{{\"Code\": {0},\"Message\":\"{1}\"}}", (int)Code, Message);
}
