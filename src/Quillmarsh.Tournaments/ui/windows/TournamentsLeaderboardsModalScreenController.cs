using Hostbridge.UI;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;
using static Talvonar.Tournaments.TournamentsAnalytics;

namespace Talvonar.Tournaments;

/// <summary>The leaderboards sheet from the win-screen card: it closes with "done" and has no play.</summary>
internal class TournamentsLeaderboardsModalScreenController : TournamentsLeaderboardsScreenControllerBase<TournamentsLeaderboardsModalScreenView>
{
    public const float PhoneCloseSeconds = 0.4f;

    /// <summary>The sheet's way out: back down the modal stack on a tablet, a swipe down on a phone.</summary>
    public static IWindowTransition CloseTransition => ScreenUtils.IsTablet
        ? new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.New)
        : new WindowSwipeTransitionBack(Talvonar.Ui.TlSwipeAnimationType.DownUp, PhoneCloseSeconds);

    protected override void OnBackButtonLogic()
    {
        SendAction(CloseAction.done);
        _manager?.Back(CloseTransition);
    }

    protected override void OnPlayButton(RectTransform? rect)
    {
    }

    protected override void TryShowTutorial()
    {
    }
}
