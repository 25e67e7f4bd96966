/*
 * Checks the closing of the single-page end popups and the life of the award picture they show.
 * Popups are opened through the window manager with hand-made settings or through their handler,
 * then closed by the button or the back key. The awards double keeps picture answers in Pending
 * until a test calls them, so an answer can be made to arrive before or after the popup hides.
 * Screens lists the analytics sent, and Released lists the pictures given back.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class FinishPopUpsTests : IDisposable
{
    private readonly TournamentsPopupsScope _popups = new();

    public void Dispose() => _popups.Dispose();

    /// <summary>
    /// A small sprite made anew per call, so tests can tell by reference which picture was shown or
    /// released.
    /// </summary>
    private static Sprite Picture() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Opens the popup directly, without a handler, so the test decides the tournament, placement
    /// and close action.
    /// </summary>
    private TournamentsNextTimePopUpVc OpenNextTime(TournamentUISettings settings)
    {
        var popup = _popups.Windows.Open<TournamentsNextTimePopUpVc, TournamentUISettings>(settings, true)!;
        _popups.Settle();
        return popup;
    }

    /// <summary>A final result with a gold medal whose picture the awards module hands back at once or when the test says.</summary>
    private (TournamentEvent Tournament, Sprite Picture) FinishedWithMedal(bool answerAtOnce)
    {
        TournamentEvent tournament = _popups.Finished(0, 6, 10, Medal("990001", "total_score", "gold"));
        Sprite picture = Picture();
        _popups.Awards.Picture = picture;
        _popups.Awards.AnswerAtOnce = answerAtOnce;
        return (tournament, picture);
    }

    /// <summary>The end popup as the life cycle's handler opens it.</summary>
    private TournamentsFinishedWithAward OpenEndPopUp(TournamentEvent tournament)
    {
        new EventFinishedPopUpHandler(_popups.Controller).ProceedPopUp(tournament);
        _popups.Settle();
        return _popups.Top<TournamentsFinishedWithAward>()!;
    }

    /// <summary>
    /// Both ways out must lead to the same result, so the caller runs one set of checks for the
    /// two.
    /// </summary>
    private void CloseBy(bool backKey, Button button)
    {
        if (backKey)
        {
            _popups.PressBack();
        }
        else
        {
            _popups.Click(button);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_and_the_back_key_close_with_ok_and_the_click_and_the_close_action_runs_once_a_frame_after_hiding(bool backKey)
    {
        TournamentEvent tournament = _popups.Running();
        int closed = 0;
        var popup = OpenNextTime(new TournamentUISettings { Tournament = tournament, Placement = "menu", OnClose = () => closed++ });

        CloseBy(backKey, popup._actionButton!);
        // Settings turn null when the popup has hidden; the close action must not have run by
        // then, and runs in the next frame.
        while (popup.Settings is not null)
        {
            _popups.Step();
        }

        Assert.Equal(0, closed);
        _popups.Step();
        Assert.Equal(1, closed);
        // Further frames must not run the close action again.
        _popups.Settle();
        Assert.Equal(1, closed);
        Assert.Equal(["click"], _popups.Host);
        Assert.Equal(["tr_event_next_time menu", "tr_event_next_time ok"], _popups.Screens());

        // The next opening's close action is the only one that runs for it.
        OpenNextTime(new TournamentUISettings { Tournament = tournament, OnClose = () => closed += 10 });
        // The click goes through the reference from the first opening, since the same window
        // object is shown again. The total of 11 is 1 from the first action and 10 from the
        // second; a rerun of the first would give 12.
        _popups.Click(popup._actionButton!);
        _popups.Settle();
        Assert.Equal(11, closed);
    }

    [Fact]
    public void Open_data_without_a_tournament_sends_nothing_but_its_button_still_closes()
    {
        _popups.Running();
        var popup = OpenNextTime(new TournamentUISettings { Placement = "menu" });

        // The missing tournament silences the analytics, but the host is still asked for the click
        // sound or feedback.
        _popups.Click(popup._actionButton!);
        _popups.Settle();

        Assert.False(_popups.Manager.IsOpened<TournamentsNextTimePopUpVc>());
        Assert.Empty(_popups.Screens());
        Assert.Equal(["click"], _popups.Host);
    }

    [Fact]
    public void The_calibration_finished_popup_shows_once_with_the_settings_text_and_only_when_calibrated()
    {
        TournamentEvent calibrating = _popups.Running(gamesLeft: 2);
        var handler = new CalibrationFinishedPopUpHandler(_popups.Controller);
        handler.ProceedPopUp(calibrating);
        Assert.Null(_popups.Manager.GetTop());

        TournamentEvent tournament = _popups.Running(gamesLeft: 0);
        // The flag asks for the popup and is cleared by showing it, which is why the second
        // ProceedPopUp below opens nothing.
        tournament.Data.NeedShowCalibration = true;
        handler.ProceedPopUp(tournament);
        _popups.Settle();

        var popup = _popups.Top<TournamentsCalibrationFinishedPopUpVc>()!;
        Assert.False(tournament.Data.NeedShowCalibration);
        // The label is checked by its text key, and the line after it by the text on screen.
        Assert.Equal("tournaments_calibration_finish_description_points", popup._description!.Key);
        Assert.Contains("You have joined the leaderboard!", _popups.Texts());
        _popups.Click(popup._actionButton!);
        _popups.Settle();

        handler.ProceedPopUp(tournament);
        _popups.Settle();
        Assert.Null(_popups.Manager.GetTop());
        Assert.Equal(["tr_event_calibration", "tr_event_calibration ok"], _popups.Screens());
    }

    [Fact]
    public void The_award_picture_shows_in_place_of_the_loader_and_is_released_after_the_popup_hid()
    {
        (TournamentEvent tournament, Sprite picture) = FinishedWithMedal(answerAtOnce: false);
        TournamentsFinishedWithAward popup = OpenEndPopUp(tournament);
        TournamentsAwardPageView page = popup.medalView!;
        // The picture has been asked for but not answered, so the loader stands in for the award.
        Assert.True(page._loader!.activeFlag);
        Assert.False(page._award!.sceneObject.activeFlag);

        // Takes the one waiting answer and calls it; Single also fails the test if the popup asked
        // more than once.
        _popups.Awards.Pending.Single()();

        Assert.Same(picture, page.ImageSprite);
        Assert.False(page._loader.activeFlag);
        Assert.True(page._award.sceneObject.activeFlag && page._starsContainer!.activeFlag);
        Assert.Equal([990001u], _popups.Awards.Provided);
        _popups.Click(popup._actionButton!);
        _popups.Settle();
        // The picture is given back once, and the page lets go of it, so a later showing cannot
        // display a released sprite.
        Assert.Equal([picture], _popups.Awards.Released);
        Assert.Null(page.ImageSprite);
    }

    [Fact]
    public void An_award_picture_that_arrives_after_the_popup_hid_is_released_at_once()
    {
        (TournamentEvent tournament, Sprite picture) = FinishedWithMedal(answerAtOnce: false);
        TournamentsFinishedWithAward popup = OpenEndPopUp(tournament);
        _popups.PressBack();
        _popups.Settle();

        // The answer comes when no page is left to show it, so it has to be released on arrival or
        // it would stay held.
        _popups.Awards.Pending.Single()();

        Assert.Equal([picture], _popups.Awards.Released);
        Assert.Null(popup.medalView!.ImageSprite);
        Assert.Equal(["tr_event_reward", "tr_event_reward ok"], _popups.Screens());
    }

    [Fact]
    public void A_picture_asked_for_by_an_earlier_showing_is_released_rather_than_shown_by_the_next()
    {
        (TournamentEvent tournament, Sprite first) = FinishedWithMedal(answerAtOnce: false);
        // Opened through the window manager with settings that have no close action, so the
        // tournament can be shown twice in a row.
        var award = new TournamentAwardPopUpSettings { Tournament = tournament, MedalId = 990001 };
        var popup = _popups.Windows.Open<TournamentsFinishedWithAward, TournamentAwardPopUpSettings>(award, true)!;
        _popups.Settle();
        _popups.PressBack();
        _popups.Settle();
        _popups.Windows.Open<TournamentsFinishedWithAward, TournamentAwardPopUpSettings>(new TournamentAwardPopUpSettings { Tournament = tournament, MedalId = 990001 }, true);
        _popups.Settle();

        // Index 0 is the first showing's request. Its answer must not land on the second showing,
        // whose loader stays on while its own request waits.
        _popups.Awards.Pending[0]();

        Assert.Equal([first], _popups.Awards.Released);
        Assert.Null(popup.medalView!.ImageSprite);
        Assert.True(popup.medalView._loader!.activeFlag);
    }

    [Fact]
    public void A_popup_opening_above_leaves_the_end_popup_its_data_its_picture_and_its_close_action()
    {
        (TournamentEvent tournament, Sprite picture) = FinishedWithMedal(answerAtOnce: true);
        TournamentsFinishedWithAward popup = OpenEndPopUp(tournament);

        // The alert covers the end popup, and the back key closes the alert alone. Being covered
        // must not count as hiding: that would release the picture and end the tournament too
        // early.
        new NoInternetPopUpHandler(_popups.Controller).ProceedPopUp(tournament);
        _popups.Settle();
        _popups.PressBack();
        _popups.Settle();

        Assert.Same(popup, _popups.Manager.GetTop());
        Assert.Same(tournament, _popups.Current);
        Assert.Same(picture, popup.medalView!.ImageSprite);
        Assert.Empty(_popups.Awards.Released);
        _popups.Click(popup._actionButton!);
        _popups.Settle();
        Assert.Null(_popups.Current);
        Assert.Equal([picture], _popups.Awards.Released);
        // One opening and one closing entry: coming back from under the alert does not report the
        // popup as shown again.
        Assert.Equal(["tr_event_reward", "tr_event_reward ok"], _popups.Screens());
    }
}
