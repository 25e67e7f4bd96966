using Hostbridge;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The end of a tournament with one award. The award's picture is held only while the popup shows: one that
/// arrives after it hid is released at once.
/// </summary>
internal sealed class TournamentsFinishedWithAward : FinishPopUpBase<TournamentAwardPopUpSettings>
{
    public const string Id = "tournaments_finish_award";

    public TournamentsAwardPageView? medalView;
    private TournamentsController? _controller;
    private int _showing;

    public override string ScreenId => Id;

    private TournamentsAwardsController? Awards => (Settings?.Tournament?.Controller ?? _controller)?.AwardsController;

    protected override void OnInit()
    {
        base.OnInit();
        _controller = TournamentsController.Instance;
    }

    protected override TournamentsAnalytics.PopupType AnalyticsPopUpType() => TournamentsAnalytics.PopupType.tr_event_reward;

    protected override bool IsSettingsValid() =>
        base.IsSettingsValid() && Settings!.Tournament!.HasAchievements && Settings.MedalId != 0;

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (!IsSettingsValid() || medalView is null || Awards is not { } awards)
        {
            return;
        }

        TournamentsAwardPageView page = medalView;
        int showing = ++_showing;
        page.EnableLoader(true);
        awards.LoadMedalSprite(Settings!.MedalId, picture =>
        {
            // A picture asked for by an earlier showing belongs to no page now.
            if (IsShown && showing == _showing && page)
            {
                page.ImageSprite = picture;
                page.EnableLoader(false);
            }
            else
            {
                awards.UnloadMedalSprite(picture);
            }
        });
    }

    protected override void AfterHide()
    {
        if (!IsCovered && medalView is not null && medalView.ImageSprite is { } picture)
        {
            Awards?.UnloadMedalSprite(picture);
            medalView.ImageSprite = null;
        }

        base.AfterHide();
    }
}
