using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>Decides whether and which popup of one kind opens for the current tournament, and with what data.</summary>
internal abstract class PopUpTypeHandlerBase
{
    protected readonly TournamentsController _controller;
    protected readonly int _sortingOrder;
    protected readonly bool _overrideSorting;

    protected PopUpTypeHandlerBase(TournamentsController controller)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _sortingOrder = controller.AppInfoProvider?.Settings.PopUpSortingOrder ?? -1;
        _overrideSorting = _sortingOrder >= 0;
    }

    /// <summary>The windows manager of the UI flow, holding the loaded package's windows.</summary>
    protected IWindowsManager? WindowsManager => _controller.UiController?.WindowsManager;

    public virtual void ProceedPopUp(TournamentEvent currentEvent)
    {
    }

    /// <summary>The screen id of the window on top, which the popup reports as where it opened.</summary>
    protected static string? PlacementOf(IWindowsManager manager) => manager.GetTop()?.ScreenId;
}
