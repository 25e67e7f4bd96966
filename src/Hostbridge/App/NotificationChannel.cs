namespace Hostbridge;

/// <summary>A channel the app's notifications are shown on, with how loudly they may show.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>0 none to 4 high; 3 the usual.</summary>
    public int Importance { get; init; } = 3;

    public bool ShowsBadge { get; init; } = true;

    public bool BypassesDoNotDisturb { get; init; }

    public bool UsesLights { get; init; }

    public bool Vibrates { get; init; }

    /// <summary>-1 secret, 0 private, 1 public.</summary>
    public int LockScreenVisibility { get; init; }
}
