/*
 * Turns colon-separated reward strings into reward objects, choosing the form by the number of
 * parts alone. One part is a level that does not repeat, two are a level with its flag, six or
 * more are an in-game reward, and other counts give null. Numbers and flags are checked strictly,
 * and a bad one rejects the whole string. TryParseRewards runs ParseReward over a list and
 * succeeds only if no string fails.
 */
using System.Globalization;

namespace TodaysGoals;

/// <summary>
/// Reads reward strings: a level id alone, a level id and a repeat flag, or an in-game reward (goal order,
/// repeat flag, multiplied-all flag, then name, count and multiplied flag per item). Flags are "0" or "1".
/// </summary>
internal sealed class TodaysGoalsRewardsParser
{
    private const char Separator = ':';
    /// <summary>
    /// Three header parts plus the three of the first item, so an in-game reward has at least one
    /// item written in it.
    /// </summary>
    private const int FirstItemEnd = 6;
    private const int ItemParts = 3;

    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly ITodaysGoalsAppStateSender _appStateSender;
    private readonly TodaysGoalsRewardPopupSettings? _popupSettings;
    private readonly ITodaysGoalsRewardsAdapter _rewardsAdapter;

    public TodaysGoalsRewardsParser(TodaysGoalsLevelsProvider levelsProvider, ITodaysGoalsAppStateSender appStateSender, TodaysGoalsRewardPopupSettings? popupSettings, ITodaysGoalsRewardsAdapter rewardsAdapter)
    {
        _levelsProvider = levelsProvider;
        _appStateSender = appStateSender;
        _popupSettings = popupSettings;
        _rewardsAdapter = rewardsAdapter;
    }

    internal ITodaysGoalsReward? ParseReward(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        string[] parts = text.Split(Separator);
        return parts.Length switch
        {
            1 => ParseAsPreviousLevelReward(parts[0]),
            2 => ParseAsLevelReward(parts[0], parts[1]),
            >= FirstItemEnd => ParseAsInGameReward(parts),
            _ => null,
        };
    }

    /// <summary>
    /// Stops at the first string that does not parse. The list then holds only the rewards read
    /// before it, so callers must use it only when the result is true.
    /// </summary>
    internal bool TryParseRewards(IEnumerable<string> texts, out List<ITodaysGoalsReward> rewards)
    {
        rewards = new List<ITodaysGoalsReward>();
        foreach (string text in texts)
        {
            if (ParseReward(text) is not { } reward)
            {
                return false;
            }

            rewards.Add(reward);
        }

        return true;
    }

    /// <summary>
    /// An empty id gives null rather than a reward without a level.
    /// </summary>
    private TodaysGoalsLevelReward? ParseAsPreviousLevelReward(string id) => id.Length == 0 ? null : LevelReward(id, false);

    private TodaysGoalsLevelReward? ParseAsLevelReward(string id, string repeatFlag) =>
        id.Length > 0 && TryParseBoolFromString(repeatFlag, out bool repeatable) ? LevelReward(id, repeatable) : null;

    // A level reward carries today's progress and the package in use, as they are when it is read.
    private TodaysGoalsLevelReward LevelReward(string id, bool repeatable) =>
        new(id, repeatable, _levelsProvider.GetActualLevelProgress(), _levelsProvider.GetActualPackageId(), _appStateSender);

    private TodaysGoalsInGameRewardItem? ParseAsInGameReward(string[] parts)
    {
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int order)
            || !TryParseBoolFromString(parts[1], out bool repeatable)
            || !TryParseBoolFromString(parts[2], out bool multipliedAll))
        {
            return null;
        }

        var reward = new TodaysGoalsInGameRewardItem(order, repeatable, multipliedAll, _popupSettings, _rewardsAdapter);
        // The variable end is the index just past an item, so its name, count and flag sit at end
        // - 3, end - 2 and end - 1. In "4:1:0:coins:50:1" the only round has end = 6 and reads
        // parts 3, 4 and 5; nine parts would add a round with 6, 7 and 8.
        for (int end = FirstItemEnd; end <= parts.Length; end += ItemParts)
        {
            if (!int.TryParse(parts[end - 2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || !TryParseBoolFromString(parts[end - 1], out bool multiplied))
            {
                return null;
            }

            var item = new InGameRewardItem(parts[end - 3], count, multiplied);
            // An item that reads well but is not valid is left out without failing the reward,
            // unlike a bad count or flag, which returns null.
            if (item.IsValid)
            {
                reward.Add(item);
            }
        }

        return reward;
    }

    /// <summary>
    /// The value is false both for "0" and for unreadable text, so only the return value tells them
    /// apart.
    /// </summary>
    private static bool TryParseBoolFromString(string text, out bool value)
    {
        value = text == "1";
        return text is "0" or "1";
    }
}
