/*
 * Plays the toast: the content slides down, the goal animation runs, and the reward replaces the
 * goals if they are all completed. PlayShow chains these steps through completion callbacks, and
 * the last one starts the timed hide. Goals and reward share one area, so SetInitialState has to
 * put the goals back before each new show.
 */
using Hostbridge;
using Hostbridge.Tweens;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The banner that slides down from the top with every goal row and the bar, then the reward when all are done.</summary>
internal sealed class TodaysGoalsToast : TodaysGoalsGameBanner
{
    private const float _AnimationOffset = 140f;

    public SimpleButton? _closeButton;
    public TodaysGoalsWidgetGoals? _goals;
    public TodaysGoalsWidgetReward? _reward;

    public override void Initialize(TodaysGoalsUiDataProvider viewModel, Model.TodaysGoalsUiSettingsModel uiSettings, TodaysGoalsProgressCalculator calculator)
    {
        base.Initialize(viewModel, uiSettings, calculator);
        _goals?.Initialize(viewModel, false);
        _reward?.Initialize(viewModel);
    }

    public override void SetInitialState()
    {
        _goals?.SetActive(true);
        _goals?.SetRootAlpha(1f);
        _reward?.SetActive(false);
    }

    public override void Subscribe()
    {
        _closeButton?.Subscribe(() => PlayHide(true));
        _goals?.Subscribe();
    }

    public override void Unsubscribe()
    {
        _closeButton?.UnsubscribeAll();
        _goals?.Unsubscribe();
    }

    public override void PlayShow()
    {
        IsActive = true;
        _goals?.SetActive(true);
        _goals?.ConfigureProgressBarSeparators();
        KillTweens();
        Sequence goals = _goals!.CreateGoalsAnimation(ShowSecretLevelIfNeeded);
        Sequence show = SlideIn(new Vector2(0f, _AnimationOffset));
        show.OnComplete(() => goals.Play());
        // Both sequences are tracked, so closing the toast during the slide also stops the goal
        // animation that waits for it.
        _tweens.Add(goals);
        _tweens.Add(show);
    }

    /// <summary>
    /// An upward swipe closes the toast if it lies less than 60 degrees from the vertical: (0.6,
    /// 0.8) closes, (0.9, 0.43) doesn't.
    /// </summary>
    public override bool CheckCloseSwipe(Vector2 direction) => direction.y > 0.5f;

    public override Sequence CreateHideSequence() => SlideOut(new Vector2(0f, _AnimationOffset));

    private void ShowSecretLevelIfNeeded()
    {
        if (_viewModel!.Data.IsCompletedGoals && _reward is not null)
        {
            _reward.SetActive(true);
            _reward.SetRootAlpha(0f);
            _reward.SetSecretState();
            // The goals are switched off only when they have faded out, and the reward fades in
            // after that. The hide delay below starts with the first fade, so both fades count
            // towards ShowDuration.
            _goals!.FadeRoot(0f, () =>
            {
                _goals.SetActive(false);
                _reward.FadeRoot(1f);
            });
        }

        _tweens.Add(HideAfter(_uiSettings!.GameBannerSettings.ShowDuration));
    }
}
