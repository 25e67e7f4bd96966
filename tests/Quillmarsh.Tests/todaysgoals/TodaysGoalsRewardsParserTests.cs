/*
 * Checks how reward texts become reward objects, where the number of colon-separated parts decides
 * the kind. One or two parts make a level reward, six or more an in-game reward, and three to five
 * are rejected. A bad text gives null instead of an exception, and reading a list ends there.
 */
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsRewardsParserTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();
    private readonly TodaysGoalsRewardsParser _parser;

    public TodaysGoalsRewardsParserTests() => _parser = _rig.Build().RewardsParser;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// In-game texts hold a numeric id, a repeat flag and a multiply-all flag, then groups of name,
    /// count and multiplied flag. Flags must be 0 or 1. An incomplete last group, such as the lone
    /// "hint", is ignored, and a group with an empty name or a count of zero is dropped while the
    /// reward is kept; a count that is not a number rejects the whole text.
    /// </summary>
    [Theory]
    [InlineData("level_7", "Levels level_7 repeat=False")]
    [InlineData("level_7:1", "Levels level_7 repeat=True")]
    [InlineData("level_7:0", "Levels level_7 repeat=False")]
    [InlineData("12:1:0:coins:50:1", "InGameItems 12 repeat=True all=False coins*50*True")]
    [InlineData("12:0:1:coins:50:0:hint", "InGameItems 12 repeat=False all=True coins*50*False")]
    [InlineData("3:0:0:coins:50:0:hint:2:1", "InGameItems 3 repeat=False all=False coins*50*False hint*2*True")]
    [InlineData("3:0:0::50:0:hint:0:1", "InGameItems 3 repeat=False all=False")]
    [InlineData("", "none")]
    [InlineData(":1", "none")]
    [InlineData("level_7:true", "none")]
    [InlineData("level_7: ", "none")]
    [InlineData("a:b:c", "none")]
    [InlineData("1:0:0:coins", "none")]
    [InlineData("1:0:0:coins:5", "none")]
    [InlineData("x:0:0:coins:5:0", "none")]
    [InlineData("1:2:0:coins:5:0", "none")]
    [InlineData("1:0:0:coins:many:0", "none")]
    [InlineData("1:0:0:coins:5:yes", "none")]
    public void A_reward_string_reads_by_its_number_of_parts(string text, string expected)
    {
        ITodaysGoalsReward? reward = _parser.ParseReward(text);

        // Turns the result into one line of text, so that a row can compare kind, id, flags and
        // items at once. A missing item list prints the same as an empty one.
        string shown = reward switch
        {
            null => "none",
            TodaysGoalsInGameRewardItem items => string.Join(" ", new[] { $"{items.RewardType} {items.Id} repeat={items.IsRepeatable} all={items.IsMultipliedAll}" }.Concat((items.Items ?? []).Select(i => $"{i.Name}*{i.Count}*{i.IsMultiplied}"))),
            _ => $"{reward.RewardType} {reward.Id} repeat={reward.IsRepeatable}",
        };
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_list_stops_at_its_first_bad_string()
    {
        bool parsed = _parser.TryParseRewards(["a", "b:1", "c:x", "d"], out List<ITodaysGoalsReward> rewards);

        Assert.False(parsed);
        // The flag in "c:x" is not a number, so "d" is not reached. The rewards read before the
        // failure are still handed out with the false result, and a caller has to look at that
        // result to know the list is cut short.
        Assert.Equal(["a", "b"], rewards.Select(r => r.Id));
    }
}
