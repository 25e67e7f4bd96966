/*
 * Adds to the shared leaderboards logic what back and play do on the full screen: both report
 * their action, then back leaves the window and play asks the app to start a level.
 */
using Hostbridge.UI;
using Talvonar.Tournaments.UI;
using static Talvonar.Tournaments.TournamentsAnalytics;

namespace Talvonar.Tournaments;

/// <summary>The full-screen leaderboards window, with a play button.</summary>
internal class TournamentsLeaderboardsScreenController : TournamentsLeaderboardsScreenControllerBase<TournamentsLeaderboardsScreenView>
{
    private readonly ITournamentsAppStateSender? _appStateSender = TournamentsController.Instance?.Data?.AppStateSender;

    protected override void OnBackButtonLogic()
    {
        // The base has already played the click sound for back. The action is reported first, as
        // hiding clears the settings it reads.
        SendAction(CloseAction.back);
        _manager?.Back();
    }

    protected override void OnPlayButton(RectTransform? rect)
    {
        SendAction(CloseAction.play);
        ClickSound();
        _appStateSender?.PlayLevelRequested(rect);
    }
}
