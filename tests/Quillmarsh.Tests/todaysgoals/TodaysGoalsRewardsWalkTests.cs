/*
 * Checks which reward the selector offers from day to day. A reward is chosen by asking for it,
 * marked as collected, and replaced when the day changes. The selector shares the module's time
 * controller and keeps its state in the rig's data, so moving the rig's clock moves its day as
 * well.
 */
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsRewardsWalkTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();
    private readonly TodaysGoalsController _module;
    private readonly TodaysGoalsRewardsSelector _selector;

    public TodaysGoalsRewardsWalkTests()
    {
        _module = _rig.Build();
        _selector = new TodaysGoalsRewardsSelector(_module.TimeController, new TodaysGoalsRewardsDataController(_rig.Data, _rig.Json));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// After the last reward the walk returns to the first repeatable one and runs to the end
    /// again, so in "A,B:1,C" the non-repeatable C is also given again. With nothing repeatable the
    /// last reward repeats.
    /// </summary>
    [Theory]
    [InlineData("A,B:1,C", "A,B,C,B,C,B")]
    [InlineData("A,B,C", "A,B,C,C,C")]
    [InlineData("A:1,B", "A,B,A,B")]
    public void The_daily_rewards_are_given_in_order_then_from_the_first_repeatable(string rewards, string days)
    {
        _module.RewardsParser.TryParseRewards(rewards.Split(','), out List<ITodaysGoalsReward> parsed);
        _selector.Initialize(parsed);
        var given = new List<string>();

        // The expected text also sets the number of days to play; its letters are not used inside
        // the loop.
        foreach (string _ in days.Split(','))
        {
            given.Add(_selector.GetActualReward()!.Id);
            // Once collected, there is no reward for the rest of that day.
            Assert.Null(CollectAndAskAgain());
            NextDay();
        }

        Assert.Equal(days, string.Join(",", given));
    }

    [Fact]
    public void A_reward_chosen_before_midnight_and_not_collected_is_still_the_reward_after_it()
    {
        _module.RewardsParser.TryParseRewards(["A", "B"], out List<ITodaysGoalsReward> parsed);
        _selector.Initialize(parsed);
        Assert.Equal("A", _selector.GetActualReward()!.Id);

        NextDay();

        // The day changed but nothing was collected, so the walk must not move on to B.
        Assert.Equal("A", _selector.GetActualReward()!.Id);
    }

    private ITodaysGoalsReward? CollectAndAskAgain()
    {
        _selector.SetRewardCollected();
        return _selector.GetActualReward();
    }

    /// <summary>
    /// Check has to follow the clock move, because the selector takes its day from the time
    /// controller.
    /// </summary>
    private void NextDay()
    {
        _rig.Clock.Advance(TimeSpan.FromDays(1));
        _module.TimeController.Check();
    }
}
