/*
 * Drives the calibration window through a whole UI scene, from the banner tap to its closing. Open
 * applies a running tournament with games left, taps the banner and lets half a second pass. The
 * tests then read the view, the top screen id and the recorded analytics events. The constructor
 * marks the tutorial as shown so that it does not cover the window; one test undoes this before
 * opening.
 */
using Quillmarsh.Tests.Tournaments.Ui;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class TournamentsCalibrationWindowTests : IDisposable
{
    private const string Calibration = TournamentsCalibrationScreenController.CalibrationScreenId;

    private readonly TournamentsUiScene _scene = new();

    public TournamentsCalibrationWindowTests() => _scene.Ui.IsTutorialPopUpShown = true;

    public void Dispose() => _scene.Dispose();

    private TournamentsCalibrationScreenView View => _scene.View<TournamentsCalibrationScreenView>()!;

    /// <summary>
    /// Filters on the calibration screen's name, so actions sent by other screens stay out of the
    /// comparison.
    /// </summary>
    private string[] Actions() =>
        [.. _scene.Sent("tournaments_screen_action").Where(e => (string)e["screen"]! == "tr_calibration").Select(e => (string)e["action"]!)];

    private void Open(int gamesLeft)
    {
        _scene.Running(gamesLeft: gamesLeft);
        _scene.Ui.OnBannerClicked();
        _scene.Run(0.5f);
    }

    [Fact]
    public void It_shows_the_games_left_in_the_highlight_marks_the_visit_and_reports_the_number()
    {
        Open(3);

        Assert.Equal(Calibration, _scene.Top);
        Assert.Contains(">3 more levels</color>", View._description!.text);
        Assert.StartsWith("<alpha=#", View._description.text);
        Assert.True(_scene.Tournament!.Data.VisitedTournamentScreen);
        Assert.Equal(3, (int)_scene.Sent("tournaments_screen").Single(e => (string)e["screen"]! == "tr_calibration")["number"]!);
    }

    [Fact]
    public void A_new_reply_rewrites_the_description_and_losing_the_tournament_closes_the_window()
    {
        Open(3);

        // A reply applied while the window is open must rewrite the text without reopening it; at
        // 1 the singular wording appears.
        _scene.Running(gamesLeft: 1);
        Assert.Contains(">1 more level</color>", View._description!.text);

        // This reply carries no tournament, so the window closes itself and reports "close", not
        // the "back" of a user's exit.
        _scene.Scope.Apply(_scene.Controller, new BackendSingleResponse { IsUpdatedFromServer = true });
        _scene.Run(1f);

        Assert.Equal("A", _scene.Top);
        Assert.Equal(["close"], Actions());
    }

    [Fact]
    public void Help_opens_the_tutorial_play_asks_for_a_level_and_the_back_key_closes()
    {
        Open(2);

        // Play leaves the window open, which lets the help button be clicked on the same view
        // next.
        _scene.Click(View._actionBtn!);
        _scene.Click(View._helpBtn!);
        _scene.Run(0.5f);
        Assert.Equal("tournaments_tutorial_popup", _scene.Top);
        _scene.Manager.Back();
        _scene.Run(1f);
        _scene.PressEscape();
        _scene.Run(1f);

        Assert.Equal(1, _scene.Scope.Player.PlayRequests);
        Assert.Equal(["play", "info", "back"], Actions());
        Assert.Equal(3, _scene.Sounds.Clicks);
        Assert.Equal("A", _scene.Top);
    }

    [Fact]
    public void The_first_showing_opens_the_tutorial_one_frame_later()
    {
        // Must be cleared before Open, because the showing itself decides whether the tutorial
        // follows.
        _scene.Ui.IsTutorialPopUpShown = false;
        Open(2);

        Assert.Equal("tournaments_tutorial_popup", _scene.Top);
    }
}
