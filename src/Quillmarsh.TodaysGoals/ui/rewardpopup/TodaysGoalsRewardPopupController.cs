/*
 * Drives a reward popup from opening to closing. Open has the factory build the pages and hands
 * them to the view; OnSubscribe then wires the ad events and button actions and starts the first
 * page's animation. A multiply tap shows an ad, whose result arrives in two events: completion
 * grants the extra items, and closing moves the view on or gives the buttons back. Two flags, for
 * a reward earned and for multiply-all, carry state from the tap to those events, so completion
 * has to come before closing.
 */
using Talvonar.Ui;
using TodaysGoals.Analytics;

namespace TodaysGoals.Ui;

/// <summary>
/// The reward popup's controller: it makes the pages once, turns the buttons' taps into the game's multiply
/// ads and their results into the extra items. A popup with no page for any item closes at once.
/// </summary>
internal sealed class TodaysGoalsRewardPopupController : AbstractWindowController<TodaysGoalsRewardPopupView>, IOpen<TodaysGoalsRewardPopupData>
{
    public const string Id = "tg_reward";

    private TodaysGoalsRewardPopupPagesFactory _pagesFactory = null!;
    private ITodaysGoalsRewardsAdapter _rewardsAdapter = null!;
    private TodaysGoalsRewardPopupData? _data;
    private bool _isRewardComplete;
    private bool _isMultiplyAllRewards;

    public override string ScreenId => Id;

    public bool HasNoPages { get; private set; }

    public void Open(TodaysGoalsRewardPopupData value)
    {
        _data = value;
        // Pages are made only once: a later Open replaces the data but keeps the pages and
        // HasNoPages as they are.
        if (_view is null || _view.PagesCount > 0)
        {
            return;
        }

        List<TodaysGoalsRewardPageBase> pages = _pagesFactory.Create(value.PopupSettings, value.Rewards, value.Multiplier, _view.Content!, _view.CounterPivot);
        HasNoPages = pages.Count == 0;
        // Multiply-all needs the config flag and the consent of every page, and is not offered for
        // a lone page, where one item is all there is.
        bool canAll = pages.Count != 1 && value.IsMultipliedAllByConfig && pages.TrueForAll(p => p.CanBeMultipliedByProject);
        _view.SetPages(pages, canAll, value.Multiplier);
    }

    protected override void OnInit()
    {
        _pagesFactory = TodaysGoalsContext.Require<TodaysGoalsRewardPopupPagesFactory>();
        _rewardsAdapter = TodaysGoalsContext.Require<ITodaysGoalsRewardsAdapter>();
    }

    protected override void OnSubscribe()
    {
        if (HasNoPages)
        {
            // Nothing to show: the items were given once already, so nothing more is given.
            TodaysGoalsAnalytics.SendGameHandledException("rewards", ExceptionReason.invalid_value, "InGameItems", "Reward popup without pages");
            _manager?.Back();
            return;
        }

        _rewardsAdapter.RewardMultiplyAdCompleted += OnAdCompleted;
        _rewardsAdapter.RewardMultiplyAdClosed += OnAdClosed;

        if (_manager is not null)
        {
            // The empty handler stays in place while the popup is subscribed; OnUnsubscribe sets
            // it back to null.
            _manager.OnEscape = () => { };
        }

        _view?.Subscribe(OnMultiplyClicked, OnMultiplyAllClicked, OnContinueClicked, OnClosePopup);
        _view?.PlayStartAnimation();
    }

    protected override void OnUnsubscribe()
    {
        _rewardsAdapter.RewardMultiplyAdCompleted -= OnAdCompleted;
        _rewardsAdapter.RewardMultiplyAdClosed -= OnAdClosed;

        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }
    }

    private void OnMultiplyClicked()
    {
        // Taps stay off until OnAdClosed, so CurrentPage is still the tapped page when the ad
        // completes.
        _view?.UnsubscribeButtons();
        TodaysGoalsAnalytics.SendScreenAction(ScreenAction.claim_x);
        _rewardsAdapter.ShowMultiplyAd(_view!.CurrentPage!.RewardItem.Name);
    }

    private void OnMultiplyAllClicked()
    {
        _isMultiplyAllRewards = true;
        _view?.UnsubscribeButtons();
        TodaysGoalsAnalytics.SendScreenAction(ScreenAction.claim_x_all);
        _rewardsAdapter.ShowMultiplyAllAd();
    }

    private void OnContinueClicked()
    {
        _view?.UnsubscribeButtons();
        TodaysGoalsAnalytics.SendScreenAction(ScreenAction.claim);
        _view?.PlayClaimAnimationAndMoveToNextSlide(false);
    }

    private void OnClosePopup() => _manager?.Back();

    private void OnAdCompleted()
    {
        _isRewardComplete = true;
        List<InGameRewardItem> items;
        if (_isMultiplyAllRewards)
        {
            items = _data!.Rewards;
            _view?.SetWasAllMultipliedReceived();
        }
        else
        {
            items = [_view!.CurrentPage!.RewardItem];
        }

        _data!.MultiplyRewardReceived(items);
    }

    private void OnAdClosed()
    {
        // An ad closed without a reward puts the buttons back on the same page, and multiply-all
        // is forgotten so that a later single multiply grants one item.
        if (!_isRewardComplete)
        {
            _isMultiplyAllRewards = false;
            _view?.SubscribeButtons();
            return;
        }

        // Cleared before moving on, so that an unfinished ad on the next page is not taken for an
        // earned one.
        _isRewardComplete = false;
        if (_isMultiplyAllRewards)
        {
            _isMultiplyAllRewards = false;
            _view?.PlayAllPagesAnimationCycle();
        }
        else
        {
            _view?.PlayClaimAnimationAndMoveToNextSlide(true);
        }
    }
}
