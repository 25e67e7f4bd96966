/*
 * Exercises the older daily store, StoreDataJson, and its DCLevel entries without starting a game.
 * The store keeps levels by date and answers about months, trophies and the tutorial, and a Write
 * and Read round trip must keep what was set. The level tests cover when a rewarded ad is needed
 * and what a reset clears. Level(progress) builds a level through SetProgress alone.
 */
using Talvonar.DailyChallenge;
using Talvonar.DailyChallenge.Restore;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The previous version's daily store and its levels, as that version answered about them.
public sealed class PreviousDailyStoreTests
{
    /// <summary>
    /// February 2020 has 29 days. In the second row day 29 does have a level, but at 0.5, so a day
    /// that was only begun must not complete the month.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(28, false)]
    public void A_month_is_complete_when_every_one_of_its_days_is(int completedDays, bool complete)
    {
        var store = new StoreDataJson<DCLevel>();
        for (int day = 1; day <= completedDays; day++)
        {
            store.SetLevelToDate(new DateTime(2020, 2, day), Level(1f));
        }

        // A won day in the next month, which must not be counted among February's.
        store.SetLevelToDate(new DateTime(2020, 3, 1), Level(1f));
        store.SetLevelToDate(new DateTime(2020, 2, 29), completedDays == 29 ? Level(1f) : Level(0.5f));

        Assert.Equal(complete, store.CheckMonthCompletion(new DateTime(2020, 2, 10)));
        Assert.Equal(completedDays, store.GetCompletedByMonth(new DateTime(2020, 2, 1)).Count);
        Assert.Equal(completedDays == 29, store.CheckLevelComplition(new DateTime(2020, 2, 29)));
        // A date with no level answers false and does not throw.
        Assert.False(store.CheckLevelComplition(new DateTime(2020, 4, 1)));
    }

    [Fact]
    public void A_trophy_opened_twice_stays_after_one_close_and_the_store_reads_back_as_written()
    {
        var store = new StoreDataJson<DCLevel> { installDate = new DateTime(2020, 1, 5) };
        var month = new DateTime(2020, 1, 1);
        store.OpenMonthTrophy(month);
        store.OpenMonthTrophy(month);
        // Openings are counted: two opens and one close leave one, so the trophy is still there,
        // and the second close takes it away.
        store.CloseMonthTrophy(month);
        Assert.True(store.CheckMonthTrophy(month));
        store.CloseMonthTrophy(month);
        Assert.False(store.CheckMonthTrophy(month));

        store.SwitchTutorial(false);
        Assert.False(store.IsTutorialNeeded());
        DCLevel level = Level(0.5f);
        level.SetClientLevel(new ClientLevel("lvl-7", new Dictionary<string, string> { ["pack"] = "spring" }));
        store.SetLevelToDate(new DateTime(2020, 1, 6), level);

        // The questions below go to the copy read from the written text, so each value has to
        // survive the round trip.
        StoreDataJson<DCLevel> read = StoreDataJson<DCLevel>.Read(store.Write())!;
        DCLevel back = read.GetLevelByDate(new DateTime(2020, 1, 6))!;
        Assert.Equal("lvl-7", back.ClientLevel.ID);
        Assert.Equal("spring", back.ClientLevel.MetaData!["pack"]);
        Assert.Equal(0.5f, back.GetProgress());
        // The test never called StartLevel on this level, yet with progress of 0.5 it reads as
        // started and not complete.
        Assert.True(back.IsStarted && !back.IsComplete);
        Assert.False(read.IsTutorialNeeded());
        Assert.Contains("2020", read.ToString(), StringComparison.Ordinal);
        // The icon comes from the function passed in, which is given the client level's ID; with
        // no function the answer is null.
        Assert.Equal("lvl-7", back.GetLevelIcon<string>(id => id));
        Assert.Null(back.GetLevelIcon<string>(null));
    }

    [Theory]
    [InlineData(25, 1, false, false, true)] // a day old, after the install, untouched
    [InlineData(23, 1, false, false, false)] // not yet old enough
    [InlineData(25, 3, false, false, false)] // from before the install
    [InlineData(25, 1, true, false, false)] // started
    [InlineData(25, 1, false, true, false)] // the rewarded ad was shown
    public void A_rewarded_ad_is_needed_only_for_an_old_enough_untouched_day(int hoursSinceLevel, int installDay, bool started, bool adShown, bool needed)
    {
        // The level's day is 2 May, so an install on 1 May lies before it and one on 3 May after
        // it.
        var levelDate = new DateTime(2020, 5, 2);
        var level = new DCLevel { IsAdsRewardedShown = adShown };
        if (started)
        {
            level.StartLevel();
        }

        // With a limit of 24 hours, 25 hours after the level's date is old enough and 23 is not.
        // The install date, the started state and the shown ad can each still rule the ad out.
        level.SetAdsRewardedNeed(levelDate.AddHours(hoursSinceLevel), new DateTime(2020, 5, installDay), levelDate, 24f);

        Assert.Equal(needed, level.IsAdsRewardedNeeded);
    }

    /// <summary>
    /// Without the flag only the progress returns to 0, and the level stays complete and started;
    /// with it, both of those are cleared too.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Resetting_a_level_clears_its_progress_and_with_the_flag_its_completion(bool resetCompletion, bool completeAfter, bool startedAfter)
    {
        DCLevel level = Level(1f);
        level.StartLevel();

        level.ResetCurrentProgress(resetCompletion);

        Assert.Equal(0f, level.GetProgress());
        Assert.Equal(completeAfter, level.IsComplete);
        Assert.Equal(startedAfter, level.IsStarted);
    }

    /// <summary>
    /// SetProgress is the only call made, so a level built with 1 is complete because of its
    /// progress alone.
    /// </summary>
    private static DCLevel Level(float progress)
    {
        var level = new DCLevel();
        level.SetProgress(progress);
        return level;
    }
}
