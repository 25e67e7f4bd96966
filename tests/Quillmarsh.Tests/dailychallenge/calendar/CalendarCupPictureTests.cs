/*
 * Checks which cup picture the calendar page and the trophy window show, with and without award
 * servers. StartServers is handed to CalendarGame as its prepare step, and it starts local servers
 * and points MakerServers at them. The tests then run the game until the catalogue, the month's
 * content and the picture have arrived, and read the cup's sprite, tint and placeholder. Each game
 * is disposed at the end of its test method, before Dispose takes the servers down.
 */
using DailyChallenge;
using Hostbridge;
using Project;
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The month's own cup on the calendar page and in the trophy window, from the awards over the stand-in servers.</summary>
public sealed class CalendarCupPictureTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that runs without servers, so Dispose has to allow for that.
    /// </summary>
    private StandInServers? _servers;

    public void Dispose()
    {
        // The redirect is static, so it is cleared for later tests, and before the servers it
        // points to are stopped.
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    [Fact]
    public void The_calendar_page_shows_its_months_cup_from_the_awards_and_a_plain_cup_until_it_comes()
    {
        using var calendar = new CalendarGame(new DateTime(2024, 4, 10, 12, 0, 0), prepare: StartServers);
        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        // Both the catalogue and the month's content have to be there before the calendar is
        // opened.
        calendar.Game.RunUntil(() => awards.IsCatalogDownloaded() && DailyChallengeContext.Require<DailyChallengeResourceManager>().ContentExists("4_2024"), "the award catalogue and the month's content");

        calendar.Open();
        DailyChallengeCupImage cup = calendar.Page!.CupView!;
        Assert.Equal(new DateTime(2024, 4, 1), cup.Month);
        Hostbridge.UI.CanvasGroup glow = Assert.Single(calendar.Window!.DynamicFlares);
        // The picture may already be there when the page opens, so the placeholder state is
        // checked only if it is seen. The assert inside also accepts a picture that arrives during
        // the short run.
        if (!cup.HasPicture)
        {
            // The glow behind the trophy is out while the placeholder shows.
            calendar.Game.Run(0.3f);
            Assert.True(cup.HasPicture || glow.alpha == 0f);
        }

        calendar.Game.RunUntil(() => cup.HasPicture, "the month's cup picture");
        calendar.Game.Run(1f);
        Assert.Equal(0.8f, glow.alpha, 3);

        Assert.Equal("dc_sprite_2024_04", cup._image!.sprite!.name);
        Assert.True(cup._image.enabled);
        Assert.False(cup._cupPlaceholder!.sceneObject.activeFlag);
    }

    // The awards window draws an earned cup in its own colours (white tint); the trophy window and the calendar page
    // must show the same cup, never one tinted into another month's colour.
    [Fact]
    public void A_won_months_cup_keeps_its_own_colours_in_the_trophy_window_and_on_the_calendar_page_after_it()
    {
        // With today in December, November is the month just past, one step back from the
        // calendar's current page.
        using var calendar = new CalendarGame(new DateTime(2024, 12, 10, 12, 0, 0), prepare: StartServers);
        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        calendar.Game.RunUntil(() => awards.IsCatalogDownloaded() && DailyChallengeContext.Require<DailyChallengeResourceManager>().ContentExists("11_2024"), "the award catalogue and November's content");
        DailyChallengeAppStateSender sender = ProjectContext.GetInstance<DailyChallengeWrapper>()!.AppStateSender;
        // November has 30 days, so finishing each at full progress completes the month and earns
        // its cup.
        for (int day = 1; day <= 30; day++)
        {
            sender.OnLevelCompleted(new DateTime(2024, 11, day), 1f);
        }

        calendar.Root.OpenCalendar(ShowCalendarPlacement.banner, true, false);
        // The pattern is false while the window does not exist, is hidden or has no picture yet,
        // so it can be polled from the start.
        calendar.Game.RunUntil(() => Trophy(calendar) is { IsShown: true, CupView.HasPicture: true }, "the trophy window with November's cup");
        // The tint is read only after a further run, so it is the colour the cup settles on that
        // counts.
        calendar.Game.Run(1.5f);
        DailyChallengeCupWindow trophy = Trophy(calendar)!;
        Assert.Equal("dc_sprite_2024_11", trophy.CupView!._image!.sprite!.name);
        Assert.Equal(Color.white, trophy.CupImage!.color);

        // Back on the calendar, November's page shows the cup it was given.
        calendar.Root.WindowsManager!.CloseAll();
        calendar.Open();
        calendar.Finger.Click((Hostbridge.UI.RectTransform)calendar.Window!.PrevButton!.transform);
        // The month is part of the condition because December's page is current at first, and its
        // own picture must not end the wait.
        calendar.Game.RunUntil(() => calendar.Page?.CupView is { HasPicture: true, Month.Month: 11 }, "November's page with its cup");
        calendar.Game.Run(1f);
        DailyChallengeCupImage page = calendar.Page!.CupView!;
        Assert.Equal(new DateTime(2024, 11, 1), page.Month);
        Assert.Equal(Color.white, page._image!.color);
    }

    /// <summary>
    /// Looks the window up anew on each call and gives null until there is one to find.
    /// </summary>
    private static DailyChallengeCupWindow? Trophy(CalendarGame calendar) =>
        calendar.Root.WindowsManager?.sceneObject.GetInChildren<DailyChallengeCupWindow>(true);

    [Fact]
    public void Without_the_awards_the_page_shows_the_plain_cup()
    {
        // No prepare step is passed, so no servers are started and no cup picture can come from
        // them.
        using var calendar = new CalendarGame(new DateTime(2024, 4, 10, 12, 0, 0));

        calendar.Open();
        calendar.Game.Run(1f);

        DailyChallengeCupImage cup = calendar.Page!.CupView!;
        Assert.False(cup.HasPicture);
        Assert.False(cup._image!.enabled);
        Assert.True(cup._cupPlaceholder!.sceneObject.activeFlag);
        Assert.Equal("icon_trophy", cup._cupPlaceholder.sprite!.name);
    }

    /// <summary>
    /// A failed start throws here, so the test stops with a clear message and does not wait for a
    /// picture that cannot come. The servers are stored before the redirect is set, which lets
    /// Dispose release them.
    /// </summary>
    private void StartServers()
    {
        _servers = StandInServers.Start(DataPaths.Content) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        MakerServers.UseStandIn(_servers.BaseAddress);
    }
}
