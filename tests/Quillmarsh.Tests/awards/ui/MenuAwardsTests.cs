using Hostbridge;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

/// <summary>The awards button of the main menu over the game's own awards service and the stand-in servers.</summary>
public sealed class MenuAwardsTests : IDisposable
{
    /// <summary>
    /// Null until the scene calls StartServers, so Dispose has to cope with a scene that failed
    /// before that.
    /// </summary>
    private StandInServers? _servers;

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    private const float DragBy = 700f;

    [Theory]
    [InlineData(null, "April")]
    [InlineData("ar", "أبريل")]
    public void A_player_who_completed_a_month_sees_the_badge_and_the_cup_from_the_menu_and_comes_back(string? language, string month)
    {
        using var scene = new MenuScene(StartServers, language: language);
        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        scene.RunUntil(() => awards.IsCatalogDownloaded(), "the award catalogue");

        // The daily challenge claims its month and reports it done day by day.
        IAwardClaims claims = ProjectServices.Require<IAwardClaims>();
        // The claim comes through the interface the daily challenge uses. The count then goes from
        // 29 to 30 of 30, and that last step completes the month and raises the badge to 1.
        claims.ClaimAwards([new ClaimAwardModel(202404, AwardType.Challenge, false)], true);
        claims.SetChallengeAwardsValues([new ChallengeAwardValueModel(202404, 29, 30)]);
        claims.SetChallengeAwardValues(new ChallengeAwardValueModel(202404, 30, 30));
        scene.Run(0.2f);
        Assert.True(scene.View._awardsBadgeGo!.activeFlag);
        Assert.Equal("1", scene.View._awardsBadgeText!.text);

        scene.Click(scene.View.awardsButton!.Button!);
        // The window has to be both shown and subscribed before the test looks into it or clicks.
        scene.RunUntil(() => scene.Top is AwardsScreenVc { IsShown: true, IsSubscribed: true }, "the awards window");
        var window = (AwardsScreenVc)scene.Top!;
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];
        scene.RunUntil(() => tab.Scroller!.Rows.Select(r => r.Row).OfType<ChallengeRowView>().SelectMany(r => r.Cells).Any(c => c.IsSpriteSet), "the cup's picture");
        scene.Run(0.5f);
        // The months the daily challenge was played in come first, newest year on top: the player drags down the list to April 2024.
        ChallengeCellView? Cup() => tab.Scroller!.Rows.Select(r => r.Row).OfType<ChallengeRowView>().SelectMany(r => r.Cells).SingleOrDefault(c => c.Award?.AwardId == 202404u);
        // Cup searches the rows the list holds at the moment, so null means that April 2024 is not
        // scrolled into view yet. Up to eight drags of 700 are tried, 5600 in all, before the
        // assertion below fails.
        for (int drag = 0; drag < 8 && Cup() is null; drag++)
        {
            scene.Game.Drag(tab, new Vector2(0, DragBy));
            // Leaves the list time to settle, so that the next search sees the rows at their new
            // place.
            scene.Run(1.5f);
        }

        ChallengeCellView cup = Cup()!;
        Assert.NotNull(cup);
        Assert.Equal(AwardState.Accepted, cup.Award!.State);
        // The cup's month shows once its row has laid out after the drag.
        scene.RunUntil(() => scene.Backend.LastFrame.VisibleTexts().Any(t => t.Text == awards.ArabicFix(month)), "the cup's month");
        // Showing the cups tab marks the completed cup as seen, which is also why the badge is
        // gone back in the menu.
        Assert.Equal(0, awards.GetTotalUnwatched());
        // Pictures are written when the variable names a folder, one per language: awards_en.png
        // when no language is given, awards_ar.png for "ar".
        if (Environment.GetEnvironmentVariable("QUILLMARSH_AWARDS_SHOTS") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, "awards_" + (language ?? "en") + ".png"),
                Hostbridge.Imaging.ImageFiles.EncodeToPNG(Hostbridge.Rendering.FrameRasterizer.Render(scene.Backend.LastFrame, scene.Backend.ScreenWidth, scene.Backend.ScreenHeight)));
        }

        scene.Click(window.Header!.DoneButton!);
        scene.RunUntil(() => scene.Top is MenuScreenController { IsShown: true, IsSubscribed: true }, "the menu again");
        Assert.False(scene.View._awardsBadgeGo!.activeFlag);
    }

    [Fact]
    public void A_cup_tap_asks_the_daily_challenge_for_the_calendar_on_its_month()
    {
        using var scene = new MenuScene(StartServers);
        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        scene.RunUntil(() => awards.IsCatalogDownloaded(), "the award catalogue");
        awards.ClaimAwards([new ClaimAwardModel(202404, AwardType.Challenge, false)], true);
        // An unfinished month, 12 of 30, shows that the tap does not depend on a completed cup.
        awards.SetChallengeAwardsValues([new ChallengeAwardValueModel(202404, 12, 30)]);
        scene.Click(scene.View.awardsButton!.Button!);
        scene.RunUntil(() => scene.Top is AwardsScreenVc { IsShown: true, IsSubscribed: true }, "the awards window");
        AwardsTabAbstract tab = ((AwardsScreenVc)scene.Top!).Content!.Viewer!.Tabs[0];
        ChallengeCellView? cup = null;
        // The condition also stores the cell it finds, so once the wait ends cup is the very cell
        // whose picture was in, and it is not null.
        scene.RunUntil(() => (cup = tab.Scroller!.Rows.Select(r => r.Row).OfType<ChallengeRowView>().SelectMany(r => r.Cells).FirstOrDefault(c => c.IsSpriteSet)) is not null, "the cup's picture");

        scene.Click(cup!);
        scene.Run(0.2f);

        global::DailyChallenge.DailyChallengeController calendar = ProjectServices.Require<Project.DailyChallengeWrapper>().Controller;
        Assert.Equal(global::DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement.awards, calendar.ActualPlacement);
        // The tap is reported as well: among the window's action events one must carry
        // "dc_calendar" in its second argument.
        Assert.Contains(scene.Game.Plugins.Calls, c => c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == "g_awards_action" && ((string)c.Args[1]!).Contains("dc_calendar", StringComparison.Ordinal));
    }

    private void StartServers()
    {
        // Start gives null when the servers cannot run. Throwing here names the cause at once,
        // instead of a later timeout on the catalogue.
        _servers = StandInServers.Start(DataPaths.Content) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        MakerServers.UseStandIn(_servers.BaseAddress);
    }
}
