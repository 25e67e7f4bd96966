using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The paged tutorial on the first visit. The package's pages are pictures; each is shown in the game's page
/// frame with its text under it, and the last one with the reward the tournament gives.
/// </summary>
internal sealed class TournamentsTutorialPopUpVc : TournamentsSlidedPopUpVcBase<TournamentWithStepsSettings>
{
    public const string Id = "tournaments_tutorial_popup";

    public override string ScreenId => Id;

    public override bool IsSettingsValid => Settings?.Tournament is not null;

    public override void Open(TournamentWithStepsSettings value) => base.Open(WithFramedPages(value));

    public override void ClosePopUp()
    {
        if (IsSettingsValid)
        {
            TournamentsAnalytics.TournamentScreenActionWithStep(Settings!.Tournament!.Name, TournamentsAnalytics.PopupType.tr_onboarding,
                TournamentsAnalytics.CloseAction.ok, Slides.Count);
        }

        base.ClosePopUp();
    }

    protected override void OnOpen()
    {
        if (IsSettingsValid)
        {
            TournamentsAnalytics.TournamentScreenWithStep(Settings!.Tournament!.Name, TournamentsAnalytics.PopupType.tr_onboarding, Settings.Placement, 1);
        }
    }

    protected override void SendOnBoardingStep(int stepNumber, int fromPage)
    {
        if (!IsSettingsValid || PageAction(stepNumber, fromPage) is not { } action)
        {
            return;
        }

        string? name = Settings!.Tournament!.Name;
        TournamentsAnalytics.TournamentScreenActionWithStep(name, TournamentsAnalytics.PopupType.tr_onboarding, action, fromPage);
        TournamentsAnalytics.TournamentScreenWithStep(name, TournamentsAnalytics.PopupType.tr_onboarding, Settings.Placement, stepNumber);
    }

    // The caller's data is left as it was given: the framed pages go into a copy.
    private static TournamentWithStepsSettings WithFramedPages(TournamentWithStepsSettings value)
    {
        List<TutorialPage> pages = value.Pages?.Pages ?? [];
        return new TournamentWithStepsSettings
        {
            Tournament = value.Tournament,
            Placement = value.Placement,
            OverrideSorting = value.OverrideSorting,
            SortingOrder = value.SortingOrder,
            Pages = new SlidedPages
            {
                Pages = pages.Select((page, i) => new TutorialPage
                {
                    Id = page.Id,
                    Page = TournamentsPopupTemplates.TutorialPage(page.Page, i, i == pages.Count - 1),
                }).ToList(),
            },
        };
    }
}
