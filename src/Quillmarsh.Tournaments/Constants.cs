/*
 * Holds the literal strings and numbers the module's code refers to by name, so that one value is
 * spelled the same wherever it is used. The members are compile-time constants with no state, and
 * the class is internal to the module. Several values differ from their member names, so search by
 * value as well as by name before changing one.
 */
namespace Talvonar.Tournaments;

/// <summary>The module's fixed texts and numbers: stored keys, header and body names, endpoints.</summary>
internal static class Constants
{
    public const string TournamentSaveKey = "TournamentsTournament";
    public const string TournamentGamesMigratedKey = "TournamentGamesMigratedKey";
    public const string TimeHeader = "X-Talv-Time";
    public const string TimestampTimeHeader = "X-Talv-Timestamp";
    public const string StateHeader = "X-Talv-State";
    public const string NextUpdateTimeHeader = "X-Talv-Update-Time";
    public const string UsernameKey = "username";
    public const string TimezoneKey = "timezone";
    public const string ScoreGroupKey = "score_group";
    public const string GamesKey = "games";
    /// <summary>
    /// Unlike the four header names above, this value has no "X-Talv-" prefix, so matching on that
    /// prefix would miss it.
    /// </summary>
    public const string ErrorResponseHeaderKey = "responseCode";
    public const int MaxRetryCount = 3;
    public const int MaxErrorMessageLength = 256;
    public const string ModuleName = "Tournaments";
    /// <summary>
    /// TournamentsAnalytics sends this text as "module_ver" with tournament events and as "version"
    /// with handled exceptions, so changing it relabels the events sent from then on.
    /// </summary>
    public const string Version = "1.5.0";
    public const string BackendEndpoint = "/2.0";
    /// <summary>
    /// This value begins with the whole of the next one, so the two can be told apart only by
    /// comparing full strings, not prefixes.
    /// </summary>
    public const string TournamentSingleRequestInfoSaveKey = "TournamentsSingleRequestInfo";
    public const string TournamentSingleRequestSaveKey = "TournamentsSingleRequest";
    /// <summary>
    /// Like BackendEndpoint it starts with a slash and ends without one, so "/2.0" followed by
    /// "/timestamp" gives "/2.0/timestamp" with no separator added.
    /// </summary>
    public const string EndPointTimeStamp = "/timestamp";
    public const string TokenKey = "TournamentsUserToken";
    public const string TutorialShownKey = "TournamentsTutorialShown";
    public const string BannerShownKey = "TournamentsBannerShown";
    public const string TournamentsSavedGameResultsDataKey = "TournamentsSavedGameResults";
    public const string NeedShowCalibration = "NeedShowCalibration";
    public const string BannerShowed = "BannerShowed";
    public const string IsParticipant = "IsParticipant";
    public const string RewardsApplied = "RewardsApplied";
    public const string TimeKey = "time";
    public const string ScoreKey = "score";
    // The widget's titles come from the tournament's own text table, so they stay out of the game's tables.
    public const string SingleLeaderboardTitleKey = TournamentsWidgetController.Title;
    /// <summary>
    /// A const can be set only from another const, so TitleMany must stay one in
    /// TournamentsWidgetController or this line no longer compiles.
    /// </summary>
    public const string MultipleLeaderboardTitleKey = TournamentsWidgetController.TitleMany;
    public const string TournamentsLocName = "Tournaments";
    public const string RetryButtonKey = "tournaments_win_screen_retry_button";
    public const string NoInternetScreenId = "tournaments_no_internet_pop_up";
    public const string AlertNoInternetTitle = "tournaments_no_internet_title";
    public const string AlertNoInternetDescription = "tournaments_no_internet_description";
    public const string AlertNoInternetLeaderboardsDescription = "tournaments_no_internet_description_leaderboards";
    public const string SmthWrongScreenId = "tournaments_issue_waiting_results";
    public const string AlertSmthWrongTitle = "tournaments_smth_wrong_popup_title";
    public const string AlertSmthWrongDescription = "tournaments_smth_wrong_popup_text";
    public const string AlertSmthWrongContactButton = "tournaments_smth_wrong_popup_button";
    public const string PopUpOkBtn = "tournaments_ok";
}
