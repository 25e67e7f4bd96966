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
        AwardsOwner(ProjectServices.Require<ITalvAbController>()) is { } owner ? new SyncDataProviderAwards(owner) : null;

    private AwardsControllerQz? AwardsOwner(ITalvAbController splitTests)
    {
        // Made once, by whichever of its users comes first.
        if (ProjectServices.Optional<AwardsControllerQz>() is { } made)
        {
            return made;
        }

        if (ProjectServices.Require<ILocalizationController>() is not LocalizationControllerBase localization)
        {
            return null;
        }

        var challenges = new QzAwardsAdapterChallenges();
        challenges.CalendarShowRequest += (placement, year, month) =>
            OpenCalendarOnMonth(ProjectServices.Require<DailyChallengeWrapper>().Controller, placement, year, month);
        var awards = new AwardsManager();
        var setup = new AwardsManagerSetup(
            ProjectServices.Require<IDataProvider>(), ProjectServices.Require<IJsonProvider>(), ProjectServices.Require<ITalvAppController>(), new QzAwardsAdapterSounds(),
            new TlNetwork(AwardsParallelRequests), localization, splitTests, challenges);
        var owner = new AwardsControllerQz(setup, awards, Settings(), splitTests);
        Bind(owner);
        Bind(awards);
        Bind<IAwardClaims>(awards);
        Bind(challenges);
        return owner;
    }

    // The month and year are the catalogue's display parameters (-1 when missing or unreadable): a cup
    // without a usable month opens the calendar on its usual page rather than failing the click.
    internal static void OpenCalendarOnMonth(DailyChallenge.DailyChallengeController? calendar, DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement placement, int year, int month)
    {
        if (calendar is null)
        {
            return;
        }

        if (year is >= 1 and <= 9999 && month is >= 1 and <= 12)
        {
            calendar.OpenCalendar(placement, new DateTime(year, month, 1));
        }
        else
        {
            calendar.OpenCalendar(placement, resetSelectedMonth: true, autoClickPlay: false);
        }
    }

    private static AwardsManagerSettings Settings() =>
        new() { Options = ActiveOptions.Challenges | ActiveOptions.Events, ShowNewAwardsBadges = true };
}
