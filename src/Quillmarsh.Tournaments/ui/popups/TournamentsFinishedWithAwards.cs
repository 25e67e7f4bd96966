/*
 * Loads one award picture per slide and gives the pictures back when the popup has hidden.
 * ShowLogic starts the loads, and their callbacks fill the pages and record them in _awards.
 * AfterHide releases the recorded pictures and then schedules the close action. The counter
 * _showing ties each callback to the showing that asked for it.
 */
using Hostbridge;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The end of a tournament with several awards, one page each. Pictures are held only while the popup shows:
/// those set on pages are released after it hid, and one that arrives later is released at once.
/// </summary>
internal sealed class TournamentsFinishedWithAwards : TournamentsSlidedPopUpVcBase<TournamentAwardsPopUpSettings>
{
    public const string Id = "tournaments_finish_awards";

    /// <summary>
    /// Holds just the pages that received a picture, so AfterHide knows what to release.
    /// </summary>
    private readonly List<TournamentsAwardPageView> _awards = [];
    private TournamentsController? _controller;
    private int _showing;

    public override string ScreenId => Id;

    public override bool IsSettingsValid => Settings is { Tournament.HasAchievements: true, Medals.Count: > 0 };

    private TournamentsAwardsController? Awards => (Settings?.Tournament?.Controller ?? _controller)?.AwardsController;

    /// <summary>
    /// The collect action is reported before the base closes, because the report reads Settings.
    /// </summary>
    public override void ClosePopUp()
    {
        if (IsSettingsValid)
        {
            TournamentsAnalytics.TournamentScreenAction(Settings!.Tournament!.Name, TournamentsAnalytics.PopupType.tr_event_reward, TournamentsAnalytics.CloseAction.collect);
        }

        base.ClosePopUp();
    }

    protected override void OnInit()
    {
        base.OnInit();
        _controller = TournamentsController.Instance;
    }

    protected override void OnOpen()
    {
        if (IsSettingsValid)
        {
            TournamentsAnalytics.TournamentScreen(Settings!.Tournament!.Name, TournamentsAnalytics.PopupType.tr_event_reward, Settings.Placement, 0);
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        _awards.Clear();
        // A callback from showing 1 that arrives when _showing is 2 fails the comparison, even
        // though the popup is shown again.
        int showing = ++_showing;
        if (!IsSettingsValid || Awards is not { } awards)
        {
            return;
        }

        List<uint> medals = Settings!.Medals;
        for (int k = 0; k < Slides.Count; k++)
        {
            // Slide k shows medals[k]; a slide without an award view, or beyond the last medal, is
            // skipped.
            if (Slides[k].GetInChildren<TournamentsAwardPageView>() is not { } page || k >= medals.Count)
            {
                continue;
            }

            page.EnableLoader(true);
            // The lambda keeps its own reference to awards, so a late picture goes back to the
            // controller that loaded it even if Settings has gone by then.
            awards.LoadMedalSprite(medals[k], picture =>
            {
                if (IsShown && showing == _showing && page)
                {
                    page.ImageSprite = picture;
                    _awards.Add(page);
                    page.EnableLoader(false);
                }
                else
                {
                    awards.UnloadMedalSprite(picture);
                }
            });
        }
    }

    protected override void SendOnBoardingStep(int stepNumber, int fromPage)
    {
        // Steps for which PageAction gives no action are not reported.
        if (IsSettingsValid && PageAction(stepNumber, fromPage) is { } action)
        {
            TournamentsAnalytics.TournamentScreenActionWithStep(Settings!.Tournament!.Name, TournamentsAnalytics.PopupType.tr_event_reward, action, fromPage);
        }
    }

    protected override void AfterHide()
    {
        // While another popup covers this one, the pictures stay and the close action waits.
        if (IsCovered)
        {
            return;
        }

        // Awards, Module and the close action are read before base.AfterHide, so the release and
        // the close below do not depend on Settings afterwards.
        TournamentsAwardsController? awards = Awards;
        TournamentsController? module = Module;
        if (Settings is not null)
        {
            Settings.Pages = null;
        }

        Action? onClose = Settings?.OnClose;
        base.AfterHide();
        foreach (TournamentsAwardPageView page in _awards)
        {
            // A destroyed page is passed over, and clearing the sprite keeps a page from holding a
            // released picture.
            if (page && page.ImageSprite is { } picture)
            {
                awards?.UnloadMedalSprite(picture);
                page.ImageSprite = null;
            }
        }

        _awards.Clear();
        PopUpActions.NextFrame(module, onClose);
    }
}
