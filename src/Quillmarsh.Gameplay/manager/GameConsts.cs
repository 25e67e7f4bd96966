/*
 * Holds fixed values and enums the game's code shares: timings, replay start ids, action and
 * channel ids, and web addresses. The public constants are copied into each assembly that uses
 * them when it is compiled, so after changing one, rebuild those assemblies too.
 */
namespace Quillmarsh;

public static partial class GameConsts
{
    public const int TimerStartTime = 20;
    public const int GameLowTime = 10;
    public const int GameVeryLowTime = 5;
    public const int AddedVideoTimeGameTimer = 60;
    public const int TournamentPointsPerGame = 3;
    public const int CountWinScreenTitles = 10;

    // First level ids replayed once every level of a mode is completed.
    public const int StartCircleLevelLineIds = 500;
    public const int StartCircleLevelOtherIds = 100;

    // Prefix of the per-level keys older versions kept completions under.
    public const string StringUidPref = "game_level_";

    /// <summary>
    /// GameManager adds this quick action after a daily win while days remain available, and
    /// removes it at zero.
    /// </summary>
    public const string DailyChallengeQuickActionId = "DailyChallenge";
    public const string ZendeskQuickActionId = "Zendesk";
    public const string NotificationMainChannelId = "main_notifications";
    public const string NotificationMainChannelName = "Quill Marsh notifications";

    public const string StoreLink = "https://quillmarsh.example/store";
    public const string SiteLink = "https://quillmarsh.example";
    public const string SocialLink = "https://quillmarsh.example/social";
    public const string TermsLink = "https://quillmarsh.example/terms";
    public const string PrivacyPolicyLink = "https://quillmarsh.example/privacy";
    public const string LicensesLink = "https://quillmarsh.example/licenses";

    public enum TimerKeys
    {
        GameTimer = 0,
        DCGameTimer = 1,
        DcFullTimeTimer = 2,
    }

    public enum TimerState
    {
        /// <summary>
        /// As the zero value, this is what an unset TimerState holds, not Default.
        /// </summary>
        Stop = 0,
        Default = 1,
        LowTime = 2,
        VeryLowTie = 3,
    }
}
