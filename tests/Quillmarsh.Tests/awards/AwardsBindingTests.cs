/*
 * Tests the awards service as the game context wires it up, together with the daily challenge,
 * tournament and statistics code that uses it. The constructor registers the templates first; each
 * test then calls ProjectServices.SetUp and steps the game until the service it needs exists. Only
 * after that does it fetch services and act on them, since they are not there straight after
 * set-up.
 */
using Talvonar.Awards;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsBindingTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public AwardsBindingTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void The_game_context_starts_the_awards_service_once_split_tests_are_ready()
    {
        ProjectServices.SetUp();
        _plugins.Game.StepUntil(() => ProjectContext.GetInstance<AwardsManager>() is not null, "the awards service");

        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        Assert.True(awards.IsInitialized && awards.DataActualized);
        // The container and the static property must give the same object, or their users would
        // work on separate award data.
        Assert.Same(awards, AwardsManager.Instance);
        // With no server known the catalogue request fails at once instead of going anywhere.
        Assert.False(awards.IsCatalogDownloaded());
        // A failed request must also be finished: if this stayed true, the manager would look as
        // if it were still updating.
        Assert.False(awards.AwardsMetaManager!.IsUpdating);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_retry_row_of_the_awards_window_has_the_daily_challenge_download_its_content_list_again_when_it_has_none(bool emptyList, bool downloads)
    {
        ProjectServices.SetUp();
        // The retry is asked of the awards service but answered by the daily challenge, so the
        // wait is for the latter's manager.
        _plugins.Game.StepUntil(() => ProjectContext.GetInstance<global::DailyChallenge.DailyChallengeAwardsManager>() is not null, "the daily challenge's awards");

        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        var resources = global::DailyChallenge.DailyChallengeContext.Require<global::DailyChallenge.DailyChallengeResourceManager>();
        var data = global::DailyChallenge.DailyChallengeContext.Require<global::DailyChallenge.DailyChallengeDataController>();
        // A single blank entry is enough for the list to count as present, and then no download is
        // started.
        resources.Data.Content = emptyList ? [] : [new global::DailyChallenge.DailyChallengeContent()];
        // Cleared so that a true value after the call can come only from this retry.
        data.FirstMonthDataFixed = false;

        awards.ShowChallengesAwardsRetry();

        // Only a download marks the first month's data as fixed.
        Assert.Equal(downloads, data.FirstMonthDataFixed);
    }

    [Fact]
    public void Tournament_medals_are_claimed_once_each_and_statistics_hear_the_count_change()
    {
        ProjectServices.SetUp();
        // The wait is for the data as well as the service, because the claims below are written to
        // that data.
        _plugins.Game.StepUntil(() => ProjectContext.GetInstance<AwardsManager>() is { DataActualized: true }, "the awards service's data");

        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        var medals = new Talvonar.Tournaments.QzTournamentsAwards(awards);
        var counts = new StatsAwardsCountsQz(awards);
        int changes = 0;
        counts.AwardsCountChanged += () => changes++;

        // Two medals claimed in one call raise one change event. Claiming 990001 again adds
        // neither an award nor an event, so the counter ends at 1 rather than 2 or 3.
        bool claimed = medals.ClaimAwards([new(990001, AwardType.Event, true), new(990002, AwardType.Event, true)], true);
        medals.ClaimAward(new(990001, AwardType.Event, true));

        Assert.True(claimed);
        // One stored award per id; the counts statistics read follow the service's change event.
        Assert.Equal([990001u, 990002u], awards.DataManager!.Data.EventModels!.Select(a => a.AwardId).Order());
        Assert.Equal(1, changes);
    }
}
