using DailyChallenge;
using Talvonar.Awards;
using Talvonar.ResourceManagers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The month cups the daily challenge reports to the awards module, from its content list and stored progress.
public sealed class DailyAwardsClaimsTests
{
    private static readonly DateTime Today = new(2024, 5, 10, 12, 0, 0);

    [Fact]
    public void Played_months_with_a_cup_are_claimed_with_their_days_done_and_a_cup_id_of_0_is_not()
    {
        // DailyGame comes first because DailyChallengeContext.Require below resolves the
        // controllers of the running game.
        using var game = new DailyGame(Today);
        for (int day = 1; day <= 30; day++)
        {
            game.Sender.OnLevelCompleted(new DateTime(2024, 4, day), 1f);
        }

        for (int day = 1; day <= 12; day++)
        {
            game.Sender.OnLevelCompleted(new DateTime(2024, 3, day), 1f);
        }

        // February is won but its cup id is 0, and May is won but absent from the list below, so
        // neither may show up in the result.
        game.Sender.OnLevelCompleted(new DateTime(2024, 2, 1), 1f);
        game.Sender.OnLevelCompleted(new DateTime(2024, 5, 1), 1f);
        var awards = new RecordingClaims();
        var bridge = new DailyChallengeAwardsManager(awards, DailyChallengeContext.Require<DailyChallengeDataController>(), DailyChallengeContext.Require<DailyChallengeResourceManager>());

        // January and June have cups but no won days, so they drop out too. April gives 30 of 30
        // with the sync flag true, March 12 of 31 with it false.
        bridge.AddAwardsToAwardModule(
        [
            new DailyChallengeContent { date = "4_2024", award_id = 40 },
            new DailyChallengeContent { date = "3_2024", award_id = 30 },
            new DailyChallengeContent { date = "2_2024", award_id = 0 },
            new DailyChallengeContent { date = "1_2024", award_id = 10 },
            new DailyChallengeContent { date = "6_2024", award_id = 60 },
        ]);

        Assert.Equal([(40u, true), (30u, false)], awards.Claims.Select(c => (c.AwardId, c.IsSyncRequired)));
        Assert.Equal([(40u, 30, 30), (30u, 12, 31)], awards.Values.Select(v => (v.AwardId, v.CurrentValue, v.RequiredValue)));
    }

    [Fact]
    public void A_won_day_reports_its_months_cup_with_the_days_done()
    {
        using var game = new DailyGame(Today);
        var resources = DailyChallengeContext.Require<DailyChallengeResourceManager>();
        const uint cup = 50;
        resources.Data.Content = [new DailyChallengeContent { date = "4_2024", award_id = 0 }, new DailyChallengeContent { date = "5_2024", award_id = cup }];
        var awards = new RecordingClaims();
        // Initialize has to run before the wins, since no list is handed over here and the report
        // must come from the manager reacting to them.
        new DailyChallengeAwardsManager(awards, DailyChallengeContext.Require<DailyChallengeDataController>(), resources).Initialize();

        // April's cup id is 0, so this win must leave both lists empty; the next one gives cup 50
        // with 1 of 31 days.
        game.Sender.OnLevelCompleted(new DateTime(2024, 4, 3), 1f);
        game.Sender.OnLevelCompleted(Today.Date, 1f);

        Assert.Equal([(cup, false)], awards.Claims.Select(c => (c.AwardId, c.IsSyncRequired)));
        Assert.Equal([(cup, 1, 31)], awards.Values.Select(v => (v.AwardId, v.CurrentValue, v.RequiredValue)));
    }

    private sealed class RecordingClaims : IAwardClaims
    {
        /// <summary>
        /// The empty accessors discard handlers, so nothing in these tests can depend on this event
        /// being raised.
        /// </summary>
        public event Action? OnInitialized
        {
            add { }
            remove { }
        }

        public event Action<bool>? OnCatalogUpdated
        {
            add { }
            remove { }
        }

        public List<ClaimAwardModel> Claims { get; } = new();

        public List<ChallengeAwardValueModel> Values { get; } = new();

        public bool IsInitialized => true;

        public void ClaimAward(ClaimAwardModel model) => Claims.Add(model);

        public bool ClaimAwards(IEnumerable<ClaimAwardModel> models, bool saveAwardsData)
        {
            Claims.AddRange(models);
            return true;
        }

        public void SetChallengeAwardValues(ChallengeAwardValueModel model) => Values.Add(model);

        public void SetChallengeAwardsValues(List<ChallengeAwardValueModel> models) => Values.AddRange(models);

        public void UpdateAwardsCatalog()
        {
        }
    }
}
