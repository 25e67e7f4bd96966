/*
 * Builds the sequence that the tongue plays after its slide. CreateGoalsAnimation picks the goals
 * with a change to show, and BuildAnimationFor strings them together on one text row, moving the
 * bar on from the stored progress for each. If nothing changed, an unfinished goal with progress
 * is shown without animation. The new progress is saved and the animation flags are cleared while
 * the sequence is built, not when it ends.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using TodaysGoals.Model;

namespace TodaysGoals.Ui;

/// <summary>The tongue's goals: one goal sentence at a time, each changed goal moving the bar by its own share.</summary>
internal sealed class TodaysGoalsTongueGoals : SceneBehaviour
{
    /// <summary>
    /// The bar runs from 0 to 1 and a full goal is worth a third of it, so three goals fill it.
    /// </summary>
    private const float GoalShare = 1f / 3f;

    public SceneObject? _root;
    public CanvasGroup? _canvasGroup;
    public TodaysGoalBehaviourTongue? _goal;
    public TodaysGoalsProgressBar? _progressBar;

    private TodaysGoalsUiDataProvider? _viewModel;
    private TodaysGoalsProgressCalculator? _calculator;
    private ILocalizationController? _localizationController;

    public void Initialize(TodaysGoalsUiDataProvider viewModel, TodaysGoalsProgressCalculator calculator)
    {
        _viewModel = viewModel;
        _calculator = calculator;
        _localizationController = viewModel.LocalizationController;
        _progressBar?.Initialize(viewModel.WidgetDataController);
    }

    public void SetInitialState()
    {
        SetActive(true);
        _goal?.SetAlpha(1f);
        _canvasGroup!.alpha = 1f;
        _progressBar?.SetInitialState();
    }

    public void SetActive(bool active) => (_root ?? sceneObject).SetActive(active);

    public void ConfigureProgressBarSeparators() => _progressBar?.ConfigureSeparators(_viewModel!.Data.UiSettings.ProgressBarPercents);

    public void FadeRoot(float alpha, Action? onFinish) => _canvasGroup!.FadeTo(alpha, 0.2f).OnComplete(() => onFinish?.Invoke());

    /// <summary>The goal's tongue text with what is left to do, or its target once done.</summary>
    public void SetInitialValueFor(TodaysGoalsUiGoalModel goal)
    {
        string format = _localizationController!.GetValueByKey(goal.LocalizationKeyTongue);
        if (_localizationController.IsArabic)
        {
            format = ArabicSupport.Fix(format);
        }

        // With a goal of 5 and a value of 3 the text gets 2. At 5 or more nothing is left, so it
        // gets the target 5 instead of zero or a negative number.
        int left = goal.Goal - goal.Value;
        string text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format, left > 0 ? left : goal.Goal);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder is shown as it is.
            text = format;
        }

        _goal!.SetInitialState(text);
    }

    public Sequence CreateGoalsAnimation(Action? onComplete)
    {
        Sequence sequence = Tweening.Sequence();
        // Handed back paused; the caller plays it when the slide is done.
        sequence.Pause();
        TodaysGoalsWidgetModel data = _viewModel!.Data;
        if (_calculator!.TryFilterGoalsToAnimate(data.Goals, out List<TodaysGoalsUiGoalModel> goals))
        {
            SetInitialValueFor(goals[0]);
            _goal!.SetCheckMarkState(goals[0].IsComplete);
            BuildAnimationFor(sequence, goals);
            // Tests the whole goal list and not just the changed goals, so the gift box ends the
            // sequence only when nothing is open.
            if (data.Goals.All(g => g.IsComplete) && _progressBar is not null)
            {
                sequence.Append(_progressBar.CreateGiftBoxAnimation()).Join(_progressBar.CreateBarHideAnimation());
            }

            // Must stay after BuildAnimationFor, which takes the earlier progress as the bar's
            // starting point.
            _progressBar?.SaveProgressFromGoals(data.Goals);
            foreach (TodaysGoalsUiGoalModel goal in goals)
            {
                // Cleared at build time, so a change isn't animated again even if the player
                // closes the banner before it has played.
                goal.IsNeedAnimation = false;
            }
        }
        else if (_calculator.TryGetUnfinishedGoalWithProgress(data.Goals, out TodaysGoalsUiGoalModel? unfinished))
        {
            SetInitialValueFor(unfinished!);
            _goal!.SetCheckMarkState(unfinished!.IsComplete);
            _progressBar?.SetActualValue();
        }

        sequence.OnComplete(() => onComplete?.Invoke());
        return sequence;
    }

    private void BuildAnimationFor(Sequence sequence, List<TodaysGoalsUiGoalModel> goals)
    {
        _progressBar?.SetActualValue();
        float running = _viewModel!.WidgetDataController.GetProgress();
        for (int i = 0; i < goals.Count; i++)
        {
            TodaysGoalsUiGoalModel goal = goals[i];
            if (i > 0)
            {
                // The text is replaced while the row is invisible, after the previous goal has
                // faded out. The first goal needs no such step, as CreateGoalsAnimation has
                // already set it.
                sequence.AppendCallback(() =>
                {
                    SetInitialValueFor(goal);
                    _goal!.SetCheckMarkState(goal.IsComplete);
                }).Append(_goal!.FadeRoot(1f, 0.3f));
            }

            sequence.AppendInterval(1f);
            // Share gives only the new part. For a goal of 4 that went from 1 to 3 it is (0.75 -
            // 0.25) / 3, about 0.167, so a bar at 0.2 moves to about 0.367. Values above the
            // target count as full, and a target below 1 adds 0, which avoids a division by zero.
            float next = Math.Min(running + Share(goal), 1f);
            if (_progressBar is not null)
            {
                sequence.Append(_progressBar.CreateProgressBarAnimation(running, next));
            }

            if (goal.IsComplete)
            {
                // Joined to the bar's movement, so the sentence is struck through while the bar
                // fills.
                sequence.Join(_goal!.AnimateStrikethrough());
            }

            running = next;
            sequence.AppendInterval(0.5f);
            // The last goal isn't faded out; it stays visible for what follows.
            if (i < goals.Count - 1)
            {
                sequence.Append(_goal!.FadeRoot(0f, 0.3f));
            }

            sequence.AppendInterval(0.3f);
        }
    }

    // What this change adds to the bar: the goal's share now less the share the player saw before.
    private static float Share(TodaysGoalsUiGoalModel goal) =>
        goal.Goal < 1 ? 0f : (Math.Min((float)goal.Value / goal.Goal, 1f) - Math.Min((float)goal.PreviousValue / goal.Goal, 1f)) * GoalShare;
}
