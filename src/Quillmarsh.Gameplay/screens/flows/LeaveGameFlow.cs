using Talvonar.Ads;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// Leaving a level, the same on every game screen: the back key opens the quit dialog over the blurred
/// backdrop; "continue" goes back to the running level, "menu" records the level as left and loads the
/// menu; the pause popup's "menu" records it too.
/// </summary>
internal sealed class LeaveGameFlow
{
    private readonly ILeaveGameScreen _screen;
    private readonly IAdsManager _adsManager;
    private readonly RewardedHintFlow _rewardedHint;

    public LeaveGameFlow(ILeaveGameScreen screen, IAdsManager adsManager, RewardedHintFlow rewardedHint)
    {
        _screen = screen;
        _adsManager = adsManager;
        _rewardedHint = rewardedHint;
    }

    public void AskToLeave()
    {
        AnalyticsManager.BackOpenedInGame(_screen.Mode);
        _screen.HoldForQuitDialog(true);
        _screen.OpenOverBackdrop(() =>
        {
            _screen.Windows?.Open<FewButtonAlertController, FewButtonAlertOpenData>(new FewButtonAlertOpenData(FewButtonAlertPopupType.DCQuitGame, GoBack, GoToMenu), true);
            if (_screen.Windows is { } windows)
            {
                windows.OnEscape = GoBack;
            }
        });
    }

    // "Continue" returns to the running game: the game-in-progress flag and the saved words stay.
    public void GoBack()
    {
        _screen.HoldForQuitDialog(false);
        _screen.Windows?.Back(2);
        if (_screen.Windows is { } windows)
        {
            windows.OnEscape = static () => { };
        }
    }

    public void GoToMenu()
    {
        _screen.RecordLevelLeft();
        GameManager.IsNeedLoadGame = false;
        _adsManager.HideBanner();
        _screen.StopClocks();
        _screen.LeavingForMenu();
        _rewardedHint.Stop();
        SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
    }

    /// <summary>The pause popup's "menu": the popup loads the menu itself.</summary>
    public void OnGoToMain()
    {
        _screen.RecordLevelLeft();
        GameManager.IsNeedLoadGame = false;
    }
}
