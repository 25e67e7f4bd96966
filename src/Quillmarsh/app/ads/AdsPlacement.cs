namespace Quillmarsh;

/// <summary>The game's ad placements.</summary>
internal static class AdsPlacement
{
    /// <summary>Rewarded: extra time in line games.</summary>
    public const string AddTimeVideo = "add_time";

    /// <summary>Rewarded: hints in line games.</summary>
    public const string AddHintVideo = "game_hint";

    /// <summary>Rewarded: extra time in one-word games.</summary>
    public const string DCAddTimeVideo = "add_time_dc";

    /// <summary>Rewarded: hints in one-word games.</summary>
    public const string DCAddHintVideo = "game_hint_dc";

    /// <summary>Interstitial: the first window of the game scenes (non-daily levels).</summary>
    public const string GameStartInter = "game_start";

    /// <summary>Interstitial: before the win screen of line games.</summary>
    public const string WinGameInter = "win_game";

    /// <summary>Interstitial: the first window of the one-word scene for daily-challenge levels.</summary>
    public const string DCGameStartInter = "game_start_dc";

    /// <summary>Interstitial: before the win screen of daily-challenge levels.</summary>
    public const string DCWinGameInter = "win_game_dc";
}
