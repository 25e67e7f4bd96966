namespace Hostbridge;

/// <summary>One notification to show at a local date and time.</summary>
public sealed record NotificationRequest(int Id, string ChannelId, string Title, string Text, DateTime FireTime)
{
    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";
}
