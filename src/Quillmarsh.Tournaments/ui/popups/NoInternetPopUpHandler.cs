namespace Talvonar.Tournaments.UI;

/// <summary>The alert for a tournament window that cannot open offline.</summary>
internal sealed class NoInternetPopUpHandler : AlertPopUpHandlerBase
{
    public NoInternetPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => Constants.AlertNoInternetTitle;

    protected override string TextKey => Constants.AlertNoInternetDescription;

    protected override string ScreenId => Constants.NoInternetScreenId;
}
