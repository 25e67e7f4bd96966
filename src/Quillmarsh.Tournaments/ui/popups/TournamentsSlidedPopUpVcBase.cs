using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>A paged popup of the module, drawn in the popup order its open data asks for.</summary>
internal abstract class TournamentsSlidedPopUpVcBase<T> : SlidedPopUpVc<T>
    where T : TournamentWithStepsSettings
{
    public Canvas? _windowCanvas;

    /// <summary>The module of the tournament shown; the sounds go through it.</summary>
    protected TournamentsController? Module => Settings?.Tournament?.Controller ?? TournamentsController.Instance;

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (Settings is not null && _windowCanvas is not null)
        {
            _windowCanvas.overrideSorting = Settings.OverrideSorting;
            if (Settings.OverrideSorting)
            {
                _windowCanvas.sortingOrder = Settings.SortingOrder;
            }
        }
    }

    /// <summary>
    /// The windows manager also reports a popup opening above as a hide, though this window stays shown under it:
    /// the open data, the pages and the close action belong to the real hiding.
    /// </summary>
    protected bool IsCovered => IsShown;

    protected override void AfterHide()
    {
        if (!IsCovered)
        {
            base.AfterHide();
        }
    }

    protected override void RequestButtonSound() => PopUpActions.ClickSound(Module);

    /// <summary>Whether a page change moved on (to a later page) rather than back; a return to the same page is none.</summary>
    protected static TournamentsAnalytics.CloseAction? PageAction(int stepNumber, int fromPage) =>
        stepNumber > fromPage ? TournamentsAnalytics.CloseAction.@continue : stepNumber < fromPage ? TournamentsAnalytics.CloseAction.back : null;
}
