/*
 * Plays the tongue: a slide from the left, the goal sentences, and then one of two endings. With
 * open goals the banner waits for ShowDuration and hides; with all goals completed the gift
 * animation plays and its end hides the banner. Goals and reward are separate panels in one place,
 * reset by SetInitialState before each show.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Localization;

namespace TodaysGoals.Ui;

/// <summary>The banner that slides in from the left with one goal at a time and the bar, then the gift once all are done.</summary>
internal sealed class TodaysGoalsTongue : TodaysGoalsGameBanner
{
    private const float _AnimationOffset = 147f;

    public TodaysGoalsTongueGoals? _goals;
    public TodaysGoalsTongueReward? _reward;

    public override void Initialize(TodaysGoalsUiDataProvider viewModel, Model.TodaysGoalsUiSettingsModel uiSettings, TodaysGoalsProgressCalculator calculator)
    {
        base.Initialize(viewModel, uiSettings, calculator);
        _goals?.Initialize(viewModel, calculator);
        _reward?.Initialize();
    }

    public override void SetInitialState()
    {
        KillTweens();
        _goals?.SetInitialState();
        _reward?.SetInitialState();
    }

    public override void Subscribe() => _goals?._progressBar?.Subscribe();

    public override void Unsubscribe() => _goals?._progressBar?.Unsubscribe();

    public override void PlayShow()
    {
        IsActive = true;
        _goals!.SetActive(true);
        _goals.ConfigureProgressBarSeparators();
        KillTweens();
        // The step after the goals is chosen now, before they clear their animation flags.
        bool completed = _viewModel!.Data.IsCompletedGoals;
        Sequence goals = _goals.CreateGoalsAnimation(completed ? ShowSecretLevel : HideAfterDelay);
        Sequence show = SlideIn(new Vector2(-_AnimationOffset, 0f));
        // The goal sequence is created paused and starts only when the slide has ended.
        show.OnComplete(() => goals.Play());
        _tweens.Add(show);
        _tweens.Add(goals);
    }

    /// <summary>
    /// A swipe to the left closes the tongue if it lies less than 60 degrees from the horizontal:
    /// (-0.6, 0.8) closes, (-0.4, 0.92) doesn't.
    /// </summary>
    public override bool CheckCloseSwipe(Vector2 direction) => direction.x < -0.5f;

    public override Sequence CreateHideSequence() => SlideOut(new Vector2(-_AnimationOffset, 0f));

    private void ShowSecretLevel()
    {
        ILocalizationController texts = _viewModel!.LocalizationController;
        string body = texts.GetValueByKey("um_tg_available");
        _reward!.Show(texts.IsArabic ? ArabicSupport.Fix(body) : body);
        // Goals and reward cross-fade here, since the reward's own fade also takes 0.2 seconds.
        // The reward was made active with zero alpha by Show just before.
        _goals!.FadeRoot(0f, () => _goals.SetActive(false));
        Sequence reward = _reward.PlayRewardAnimation();
        reward.OnComplete(() => PlayHide(true));
        _tweens.Add(reward);
    }

    private void HideAfterDelay() => _tweens.Add(HideAfter(_uiSettings!.GameBannerSettings.ShowDuration));
}
