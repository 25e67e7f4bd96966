namespace Talvonar.Analytics;

/// <summary>Which of a report's object and message its module writes.</summary>
public enum HandledExceptionDetails
{
    /// <summary>Each one that is not null.</summary>
    EachGiven,

    /// <summary>Both when there is an object (no message then goes as empty text); neither without one.</summary>
    BothWithObject,

    /// <summary>Each one that is not empty.</summary>
    EachNotEmpty,
}

/// <summary>
/// The parameters of the handled-exception event ("game_handled_exception"), which every module sends
/// under its own event enumeration. Modules differ only in their values, in where the version goes and
/// in <see cref="Details"/>; the module creates and sends the event itself.
/// </summary>
public readonly record struct HandledExceptionReport(string? Module, string? Version, string? Source, string Reason, string? Subject = null, string? Message = null)
{
    public HandledExceptionDetails Details { get; init; } = HandledExceptionDetails.EachGiven;

    /// <summary>The version after the message, and only when there is one; else right after the module.</summary>
    public bool VersionLast { get; init; }

    public TalvonarAnalytics AddTo(TalvonarAnalytics analytics)
    {
        analytics.AddParam("module", Module);
        if (!VersionLast)
        {
            analytics.AddParam("version", Version);
        }

        analytics.AddParam("source", Source).AddParam("reason", Reason);
        switch (Details)
        {
            case HandledExceptionDetails.BothWithObject when Subject is not null:
                analytics.AddParam("object", Subject).AddParam("message", Message ?? "");
                break;
            case HandledExceptionDetails.EachGiven:
                analytics.AddParamIfNotNull("object", Subject).AddParamIfNotNull("message", Message);
                break;
            case HandledExceptionDetails.EachNotEmpty:
                AddIfNotEmpty(analytics, "object", Subject);
                AddIfNotEmpty(analytics, "message", Message);
                break;
        }

        return VersionLast ? analytics.AddParamIfNotNull("version", Version) : analytics;
    }

    private static void AddIfNotEmpty(TalvonarAnalytics analytics, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            analytics.AddParam(key, value);
        }
    }
}
