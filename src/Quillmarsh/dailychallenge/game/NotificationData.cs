namespace Project;

/// <summary>One daily-challenge reminder to schedule.</summary>
public sealed class NotificationData
{
    public string Title { get; init; } = "";

    public string Body { get; init; } = "";

    /// <summary>Local date and time.</summary>
    public DateTime TimeToShow { get; init; }
}
