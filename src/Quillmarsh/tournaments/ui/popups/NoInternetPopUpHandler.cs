namespace Talvonar.Tournaments.UI;

/// <summary>The alert for a tournament window that cannot open offline.</summary>
public sealed class NoInternetPopUpHandler : AlertPopUpHandlerBase
{
    public NoInternetPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => "tournaments_no_internet_title";

    protected override string TextKey => "tournaments_no_internet_description";

    protected override string ScreenId => "tournaments_no_internet_pop_up";
}
