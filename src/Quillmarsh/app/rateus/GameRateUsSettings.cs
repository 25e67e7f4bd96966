using Talvonar.RateUs;

namespace Quillmarsh;

/// <summary>
/// The game's rate prompt rules when remote configuration gives none: first after 3 won levels, then 10,
/// then every 15; not after a level failed twice or earlier levels failed 4 times in all; not within 7 days
/// of a showing or 3 days of a crash or ANR; the game's own window.
/// </summary>
internal static class GameRateUsSettings
{
    public static RateUsConfig Create() => new()
    {
        Impressions = [3, 10],
        Interval = 15,
        PrevLevelCounted = 3,
        ActualLevelError = 1,
        PrevLevelError = 3,
        DaysAfterRate = 7,
        DaysAfterCrash = 3,
        DaysAfterAnr = 3,
        CustomUiForAndroid = true,
    };
}
