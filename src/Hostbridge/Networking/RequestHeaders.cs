namespace Hostbridge.Networking;

/// <summary>
/// Which request headers a caller may set. The transport owns the connection and framing headers, and
/// a name or value that could split the header block is never sent.
/// </summary>
internal static class RequestHeaders
{
    private static readonly HashSet<string> Refused = new(StringComparer.OrdinalIgnoreCase)
    {
        "accept-charset", "access-control-request-headers", "access-control-request-method", "connection",
        "content-length", "date", "dnt", "expect", "host", "keep-alive", "origin", "referer", "te", "trailer",
        "transfer-encoding", "upgrade", "via",
    };

    /// <summary>Why the header may not be set; null when it may.</summary>
    public static string? Check(string? name, string? value)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "A header needs a name.";
        }

        if (value is null)
        {
            return $"Header '{name}' needs a value.";
        }

        foreach (char c in name)
        {
            if (c <= ' ' || c >= 0x7F || "()<>@,;:\\\"/[]?={}".Contains(c))
            {
                return $"Header name '{name}' holds a character that is not allowed.";
            }
        }

        foreach (char c in value)
        {
            if ((c < ' ' && c != '\t') || c == 0x7F)
            {
                return $"The value of header '{name}' holds a control character.";
            }
        }

        return Refused.Contains(name) ? $"Header '{name}' is set by the transport and cannot be set." : null;
    }
}
