namespace Quillmarsh.Platform;

/// <summary>
/// What the desktop's consent stand-in asks the game to show of the privacy notice, from the environment
/// variable QUILLMARSH_PRIVACY_NOTICE: "notification" (the toast over the menu), "popup", or "none", the
/// default, as for a player outside the regions that need the notice.
/// </summary>
internal static class PrivacyNoticeSetting
{
    public const string Variable = "QUILLMARSH_PRIVACY_NOTICE";

    /// <summary>The consent plugin's answers: 0 a notification, 1 a popup, -1 nothing.</summary>
    public const int Notification = 0;
    public const int Popup = 1;
    public const int None = -1;

    public static int FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    public static int Parse(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "notification" => Notification,
        "popup" => Popup,
        _ => None,
    };
}
