namespace Project;

/// <summary>One daily-challenge reminder to schedule.</summary>
public sealed class NotificationData
{
    public uint Id { get; init; }

    public string Title { get; init; } = "";

    public string Body { get; init; } = "";

    /// <summary>The name of the large icon; this game's scheduler does not use it.</summary>
    public string LargeIcon { get; init; } = "";

    /// <summary>Local date and time.</summary>
    public DateTime TimeToShow { get; init; }
}
