/*
 * Runs the calibration window from opening to hiding. Open stores the settings and reports the
 * screen, OnSubscribe connects the buttons, and OnShow fills the description and starts listening
 * for tournament updates. An update either refreshes the text or, when there is no current
 * tournament left, closes the window. The stored settings feed the description and the analytics,
 * and OnHide clears them, so nothing is reported after that.
 */
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;
using static Talvonar.Tournaments.TournamentsAnalytics;

namespace Talvonar.Tournaments;

/// <summary>The calibration window: how many calibration games are left, with a play button.</summary>
internal class TournamentsCalibrationScreenController : AbstractWindowController<TournamentsCalibrationScreenView>, IOpen<TournamentUISettings>
{
    public const string CalibrationScreenId = "tournaments_calibration";

    /// <summary>
    /// Read once when the controller is constructed, so the tournaments controller has to exist by
    /// then for this window to work with it.
    /// </summary>
    protected readonly TournamentsController? _controller = TournamentsController.Instance;
    protected readonly LocalizationControllerBase? _localizationController = LocalizationControllerBase.Instance;
    private TournamentUISettings? _settings;

    public override string ScreenId => CalibrationScreenId;

    private TournamentEvent? Tournament => _settings?.Tournament;

    public virtual void Open(TournamentUISettings value)
    {
        _settings = value;
        // The screen event goes out here and not in OnShow, and without a tournament nothing is
        // reported.
        if (value.Tournament is { } tournament)
        {
            TournamentScreen(tournament.Name, PopupType.tr_calibration, value.Placement, tournament.CalibrationGamesLeft);
        }
    }

    protected override void OnSubscribe()
    {
        View?.Subscribe(OnBackButton, OnInfoButton, OnPlayButton);
        if (_manager is not null)
        {
            // The escape key takes the same path as the back button, including its analytics and
            // click sound.
            _manager.OnEscape = OnBackButton;
        }

        // The tutorial waits a frame so that it opens after this subscription has finished, and is
        // skipped if it is already up.
        if (_controller?.UiController is { IsTutorialPopUpShown: false } ui)
        {
            CoroutineManager.Instance?.DelayFrames(ui.ShowTutorialPopUp, 1);
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        // With no tournament the window still completes its show, so onComplete is passed on, but
        // it has no description and doesn't listen for updates.
        if (Tournament is not { } tournament)
        {
            _settings = null;
            base.OnShow(playAnimation, onComplete);
            return;
        }

        tournament.Data.VisitedTournamentScreen = true;
        // The text is set before the base show starts, so the window doesn't appear with an old
        // count.
        UpdateDescription(tournament);
        base.OnShow(playAnimation, onComplete);
        if (_controller is not null)
        {
            _controller.TournamentUpdated += OnTournamentUpdated;
        }
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        if (_controller is not null)
        {
            // Pairs with the subscription in OnShow; a handler left behind would keep this
            // controller reacting to updates after hiding. Removing one that was not added does
            // nothing.
            _controller.TournamentUpdated -= OnTournamentUpdated;
        }

        _settings = null;
        base.OnHide(playAnimation, onComplete);
    }

    protected virtual void OnInfoButton()
    {
        SendAction(CloseAction.info);
        _controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        _controller?.UiController?.ShowTutorialPopUp();
    }

    protected virtual void OnBackButton()
    {
        SendAction(CloseAction.back);
        _controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        _manager?.Back();
    }

    private void OnPlayButton(RectTransform? rect)
    {
        SendAction(CloseAction.play);
        _controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        _controller?.Data?.AppStateSender.PlayLevelRequested(rect);
    }

    private void OnTournamentUpdated()
    {
        // The current tournament only decides whether to stay open; the count comes from the event
        // the window was opened with.
        if (_controller?.CurrentTournament is not null && Tournament is { } tournament)
        {
            UpdateDescription(tournament);
            return;
        }

        // Reported before going back, because OnHide clears the settings that SendAction needs for
        // the tournament's name.
        SendAction(CloseAction.close);
        _manager?.Back();
    }

    private void UpdateDescription(TournamentEvent tournament)
    {
        if (_controller?.AppInfoProvider?.Settings is { } settings)
        {
            View?.SetDescription(CalibrationDescription.Build(settings, tournament.CalibrationGamesLeft));
        }
    }

    private void SendAction(CloseAction action)
    {
        if (Tournament is { } tournament)
        {
            TournamentScreenAction(tournament.Name, PopupType.tr_calibration, action);
        }
    }
}
