namespace Quillmarsh.Platform;

/// <summary>
/// One answer of the stand-in host: status, headers and body, optionally gzip-encoded; it can wait
/// before it answers, stall after the first bytes of its body, or drop the connection before its body is complete.
/// </summary>
public sealed class StandInAnswer
{
    public int Status { get; init; } = 200;

    public Dictionary<string, string> Headers { get; init; } = new();

    public byte[] Body { get; init; } = [];

    /// <summary>Send the body gzip-compressed, with "Content-Encoding" "gzip".</summary>
    public bool Gzip { get; init; }

    /// <summary>Wait here before sending anything.</summary>
    public StandInHold? HoldBeforeAnswer { get; init; }

    /// <summary>Send this many bytes of the body, then wait at <see cref="HoldInBody"/>.</summary>
    public int StallAfterBytes { get; init; }

    public StandInHold? HoldInBody { get; init; }

    /// <summary>Close the connection before the body is complete (after the status, headers and any body bytes).</summary>
    public bool DropConnection { get; init; }

    public static StandInAnswer Ok(byte[] body) => new() { Body = body };

    public static StandInAnswer WithStatus(int status) => new() { Status = status };
}
