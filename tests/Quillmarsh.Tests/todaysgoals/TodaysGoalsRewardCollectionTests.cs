/*
 * Rewards are parsed from text, checked for validity and collected in two parts. The first part
 * gives the items directly, the second shows a popup whose callback gives what is left of the
 * multiple. The rig's scripted rewards record what was given and shown, and analytics events are
 * read back from the rig.
 */
using Newtonsoft.Json.Linq;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>Collecting in-game rewards through a scripted game; the popup settings have pages for coins and hints.</summary>
public sealed class TodaysGoalsRewardCollectionTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();
    private readonly TodaysGoalsRewardsParser _parser;

    public TodaysGoalsRewardCollectionTests()
    {
        // The popup pages are set before Build creates the module and its parser.
        _rig.Settings._uiSettings._rewardPopupSettings._pageSettings = [new() { _name = "coins" }, new() { _name = "hint" }];
        _parser = _rig.Build().RewardsParser;
        _rig.Rewards.Shown.UnionWith(["coins", "hint"]);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("7:0:0:coins:50:1", "")]
    [InlineData("7:0:0::50:1", "Rewards list is null")]
    [InlineData("7:0:0:gems:5:1", "Rewards can't be shown")]
    [InlineData("7:0:0:coins:5:1:gems:5:0", "No reward popup page for the reward")]
    [InlineData("7:0:0:ticket:5:1", "No reward popup page for the reward")]
    public void An_in_game_reward_is_valid_when_the_game_can_show_it_and_a_popup_page_exists(string text, string error)
    {
        // With ticket showable but without a page, the two checks can be told apart. The row with
        // coins and gems shows that one showable item passes the first check, while a single item
        // without a page fails the second.
        _rig.Rewards.Shown.Add("ticket");
        ITodaysGoalsReward reward = _parser.ParseReward(text)!;

        Assert.Equal(error.Length == 0, reward.IsValid(out string message));
        Assert.Equal(error, message);
    }

    [Fact]
    public void A_level_reward_without_an_id_is_not_valid()
    {
        Assert.False(new TodaysGoalsLevelReward("", false, 0, "", _rig.Sender).IsValid(out string message));
        Assert.Equal("Level id is null or empty", message);
    }

    /// <summary>
    /// With a multiplier of 3 the first part gives one share and the popup the other two. The popup
    /// share does not fall below one, so a multiplier of 1 still gives the items twice in all, the
    /// same as 2.
    /// </summary>
    [Theory]
    [InlineData(3, "coinsx50*1,hintx2*1|coinsx50*2,hintx2*2")]
    [InlineData(1, "coinsx50*1,hintx2*1|coinsx50*1,hintx2*1")]
    [InlineData(2, "coinsx50*1,hintx2*1|coinsx50*1,hintx2*1")]
    public void The_first_part_gives_the_items_once_and_the_popup_gives_the_rest_of_the_multiple(int multiplier, string expected)
    {
        _rig.Rewards.Multiplier = multiplier;
        // Gems are not among the showable rewards, so they are left out of both parts without
        // stopping the coins and hints around them.
        ITodaysGoalsReward reward = _parser.ParseReward("4:0:1:coins:50:1:gems:9:0:hint:2:0")!;

        reward.CollectFirstPart();
        string first = string.Join(",", _rig.Rewards.Given);
        // Cleared between the parts, so that what the popup gives can be compared on its own.
        _rig.Rewards.Given.Clear();
        reward.CollectSecondPart();
        TodaysGoalsRewardPopupData popup = Assert.Single(_rig.Rewards.Popups);
        // The popup is only recorded here, so the test calls its callback itself; until then the
        // second part has given nothing.
        popup.MultiplyRewardReceived(popup.Rewards);

        Assert.Equal(expected, first + "|" + string.Join(",", _rig.Rewards.Given));
        // The popup is told the full multiplier, not the share still to be given. The second value
        // comes from the third field of the reward text.
        Assert.Equal((multiplier, true), (popup.Multiplier, popup.IsMultipliedAllByConfig));
        Assert.Equal(["coins", "hint"], popup.Rewards.Select(i => i.Name));
        JObject[] gets = [.. _rig.Events().Where(e => e.Name == "tdg_reward_get").Select(e => JObject.Parse(e.Json))];
        // Two items in two parts make four events. The first is compared as exact text, so the
        // order of its fields matters too; its tdgoal_order of 4 is the first field of the reward
        // text.
        Assert.Equal(4, gets.Length);
        Assert.Equal("{\"is_silent\":1,\"module_ver\":\"1.5.0\",\"tdgoal_order\":4,\"id_reward\":\"coins\",\"amount\":50,\"multiply\":1}", gets[0].ToString(Newtonsoft.Json.Formatting.None));
        Assert.Contains(_rig.Events(), e => e.Name == "tdg_screen" && e.Json.EndsWith("\"screen\":\"tg_reward\",\"placement\":\"menu_screen\"}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero and negative multipliers leave the second part before the popup, so there is no screen
    /// event and no callback that could give items.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_multiplier_of_none_ends_the_second_part_without_a_popup(int multiplier)
    {
        _rig.Rewards.Multiplier = multiplier;

        _parser.ParseReward("4:0:1:coins:50:1")!.CollectSecondPart();

        Assert.Empty(_rig.Rewards.Popups);
        Assert.Empty(_rig.Rewards.Given);
        Assert.DoesNotContain(_rig.Events(), e => e.Name == "tdg_screen");
    }
}
