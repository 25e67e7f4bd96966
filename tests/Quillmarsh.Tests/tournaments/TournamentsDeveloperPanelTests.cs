/*
 * Checks the developer panel that claims tournament awards by typed id: its settings, the panel
 * alone, and the panel inside the developer screen. The middle test drives the whole path: text
 * goes into the input, the button is clicked, a thumbnail is requested for each id through the
 * scope's awards double, and a single batch claim follows once the last answer is in. Time moves
 * by hand, so a step has to be advanced before its result can be asserted.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Services.PrivacyNotice;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsDeveloperPanelTests
{
    [Fact]
    public void The_developer_settings_skip_the_next_time_popup_after_an_hour_and_hold_no_package_or_app_id()
    {
        var settings = new global::Settings.TournamentsDebugSettings();

        Assert.Equal((60, null, null), (settings.NextTimePopUpSkipInMinutes, settings.DebugAppId, settings.DebugBundleData));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_claims_the_typed_ids_once_every_thumbnail_request_has_answered(bool answerAtOnce)
    {
        using var scope = new TournamentsScope();
        scope.Awards.AnswerAtOnce = answerAtOnce;
        // Built as the developer screen's template builds it, so the panel wakes with its fields set.
        SceneObject root = new ViewTemplate("panel", () =>
        {
            var sheet = new SceneObject("root", typeof(RectTransform));
            var toggle = new SceneObject("toggle", typeof(RectTransform), typeof(Button)).Get<Button>()!;
            TournamentsTldmPanel.Build(sheet.Get<RectTransform>()!, toggle);
            return sheet;
        }).Instantiate();
        TournamentsTldmWindow window = root.GetInChildren<TournamentsTldmWindow>(true)!;
        window.sceneObject.SetActive(true);
        window.SetData(scope.Record());
        // A leading sign is read as the number's own, as the platform's number parser reads it.
        window._awardIdInput!.text = "990001 abc +990002";

        window._claimButton!.onClick.Invoke();
        scope.Net.Advance(0.5f);
        // The unreadable word "abc" is not dropped: it keeps its place in the list as id 0.
        Assert.Equal([990001u, 0u, 990002u], scope.Awards.Provided);
        // With delayed answers the count must still be 0 here, which shows that the claim waits
        // for the thumbnails and does not follow the click directly.
        Assert.Equal(answerAtOnce ? 1 : 0, scope.Awards.BatchClaims.Count);

        scope.Awards.Pending.ForEach(answer => answer());
        scope.Net.Advance(0.5f);

        (IReadOnlyList<TournamentsAwardClaim> claims, bool save) = Assert.Single(scope.Awards.BatchClaims);
        Assert.Equal([990001u, 0u, 990002u], claims.Select(c => c.AwardId));
        Assert.True(save);
    }

    [Fact]
    public void The_developer_screen_shows_the_panel_from_its_button()
    {
        using var game = new NoticeGame(-1);
        game.Key(DebugScreenOpener.Key);
        game.Run(0.3f);
        var screen = (DebugScreenVc)game.Windows.GetTop()!;
        TournamentsTldmWindow panel = screen.GetInChildren<TournamentsTldmWindow>(true)!;
        Assert.False(panel.sceneObject.activeFlag);

        game.Click(screen.GetAllInChildren<Button>(true).First(b => b.name == "Tournament awards"));

        Assert.True(panel.sceneObject.activeFlag);
    }
}
