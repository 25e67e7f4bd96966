using Project;
using Quillmarsh.Sync;
using Talvonar.Awards;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.PackagesInstallers;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    private const byte AwardsParallelRequests = 7;

    // The awards service starts once the split tests are ready; the game offers both tabs and badges.
    // Its owner exists from the sync set-up on, which hands the awards' share of the cloud save to it.
    private void BindAwards(ITalvAbController splitTests)
    {
        if (AwardsOwner(splitTests) is { } owner)
        {
            owner.Initialize();
        }
    }

    private SyncDataProviderAwards? AwardsSyncProvider() =>
        AwardsOwner(GetInstance<ITalvAbController>()!) is { } owner ? new SyncDataProviderAwards(owner) : null;

    private AwardsControllerQz? AwardsOwner(ITalvAbController splitTests)
    {
        if (GetInstance<AwardsControllerQz>() is { } made)
        {
            return made;
        }

        if (GetInstance<ILocalizationController>() is not LocalizationControllerBase localization)
        {
            return null;
        }

        var challenges = new QzAwardsAdapterChallenges();
        challenges.CalendarShowRequest += (placement, year, month) =>
            GetInstance<DailyChallengeWrapper>()?.Controller.OpenCalendar(placement, new DateTime(year, month, 1));
        var awards = new AwardsManager();
        var setup = new AwardsManagerSetup(
            GetInstance<IDataProvider>()!, GetInstance<IJsonProvider>()!, GetInstance<ITalvAppController>()!, new QzAwardsAdapterSounds(),
            new TlNetwork(AwardsParallelRequests), localization, splitTests, challenges);
        var owner = new AwardsControllerQz(setup, awards, Settings(), splitTests);
        Bind(owner);
        Bind(awards);
        Bind<IAwardClaims>(awards);
        Bind(challenges);
        return owner;
    }

    private static AwardsManagerSettings Settings() =>
        new() { Options = ActiveOptions.Challenges | ActiveOptions.Events, ShowNewAwardsBadges = true };
}
