using System.Globalization;

namespace Talvonar.Core;

/// <summary>A server answered with a failure.</summary>
public sealed class ServerFallbackData : IFallbackData
{
    public string? Url;
    public int ServerCode;
    public string? Message;

    /// <summary>Whole seconds from the start of the request to the failure; not part of the text form.</summary>
    public int Time1s;

    public FallbackReason Code => FallbackReason.Server;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{{\"Code\": {0},\"Message\":\"{1}\",\"ServerCode\":{2},\"Url\":\"{3}\"}}",
        (int)Code,
        Message,
        ServerCode,
        Url);
}
