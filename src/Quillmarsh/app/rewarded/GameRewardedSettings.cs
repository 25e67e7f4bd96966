using Talvonar.Rewarded;

namespace Quillmarsh;

/// <summary>
/// The game's reward keys. A hint goes straight to an ad; the second chance of a timed level explains
/// itself first. Either is granted without an ad once two tries found none.
/// </summary>
internal static class GameRewardedSettings
{
    public const int FreeAfterTries = 2;

    public static RewardedManagerSettings Create() => new()
    {
        _rewardedItems =
        [
            Hint(GameScreenController.HintRewardKey),
            Hint("game_hint_dc"),
            SecondChance(GameScreenController.TimeRewardKey, "rewarded.time.description"),
            SecondChance("add_time_dc", "rewarded.time_word.description"),
        ],
    };

    private static RewardedItem Hint(string key) => new() { Key = key, Placement = key, FreeAfter = FreeAfterTries, CountRewards = 1 };

    // A line level gets another minute; a one-word level more time for its word.
    private static RewardedItem SecondChance(string key, string description) => new()
    {
        Key = key,
        Placement = key,
        FreeAfter = FreeAfterTries,
        CountRewards = 1,
        ShowPopup = true,
        TitleKey = "rewarded.time.title",
        DescriptionLocalizationKey = description,
        ButtonOkKey = "rewarded.time.ok",
        ButtonCancelKey = "rewarded.time.cancel",
    };
}
