/*
 * Draws one row per goal and the overall bar, and builds the animation that takes them from the
 * last seen values to the current ones. CreateGoalsAnimation sets the starting look at once and
 * returns a paused sequence that the caller must play. The sequence's callbacks write back into
 * the goal models, moving PreviousValue on and clearing IsNeedAnimation, so a change that has
 * played is not played again. Initialize has to come first, because the view model and the
 * localization come from it.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using TodaysGoals.Model;

namespace TodaysGoals.Ui;

/// <summary>The goals panel: a row per goal and the overall bar, animating what changed since it last showed.</summary>
public sealed class TodaysGoalsWidgetGoals : SceneBehaviour
{
    private const float Step = 0.5f;
    private const float ProgressFade = 0.3f;
    private const float NameFade = 0.1f;

    public SceneObject? _root;
    public CanvasGroup? _canvasGroup;
    public List<TodaysGoalBehaviour> _goals = new();
    public TodaysGoalsProgressBar? _progressBar;
    public TgThemeColorsKey _goalNameColorKey = TgThemeColorsKey.tg_goal_text_main;

    private TodaysGoalsUiDataProvider? _viewModel;
    private ILocalizationController? _localizationController;
    /// <summary>
    /// The latest sequence built, kept so that a rebuild or a hide can kill it before its callbacks
    /// touch rows that have moved on.
    /// </summary>
    private Sequence? _goalsSequence;

    public Sequence? GoalsSequence => _goalsSequence;

    public void Initialize(TodaysGoalsUiDataProvider viewModel, bool isWinScreenVariant)
    {
        _viewModel = viewModel;
        _localizationController = viewModel.LocalizationController;
        foreach (TodaysGoalBehaviour row in _goals)
        {
            row.Initialize(isWinScreenVariant);
        }

        _progressBar?.Initialize(viewModel.WidgetDataController);
    }

    public void Subscribe() => _progressBar?.Subscribe();

    public void Unsubscribe() => _progressBar?.Unsubscribe();

    public void OnHide() => _goalsSequence?.Kill();

    public Sequence CreateGoalsAnimation(Action? onComplete)
    {
        bool arabic = _localizationController!.IsArabic;
        var scale = new Vector3(arabic ? -1f : 1f, 1f, 1f);
        _goalsSequence?.Kill();
        Sequence sequence = _goalsSequence = Tweening.Sequence();
        // Paused at birth, so the rows can show their old values while the widget controller waits
        // for its animation lock.
        sequence.Pause();
        TodaysGoalsWidgetModel data = _viewModel!.Data;
        // Stops at the shorter list: with five goals and three rows, three goals are drawn, while
        // the bar below is still given all five.
        for (int i = 0; i < data.Goals.Count && i < _goals.Count; i++)
        {
            TodaysGoalsUiGoalModel goal = data.Goals[i];
            TodaysGoalBehaviour row = _goals[i];
            string name = _localizationController.GetValueByKey(goal.LocalizationKey);
            row.SetInitialState(arabic ? ArabicSupport.Fix(name) : name, scale);
            // The name reads from the row's start, which is its right end in Arabic.
            row._goalName!.alignment = arabic ? TextAlignment.Right : TextAlignment.Left;
            if (goal.IsNeedAnimation)
            {
                row.SetCheckMarkState(false);
                row.SetProgress(goal.PreviousValue, goal.Goal);
                // Join starts the changed rows together, so two changed goals animate side by side
                // and not in turn.
                sequence.Join(GoalSequence(goal, row, scale));
            }
            else if (goal.IsComplete)
            {
                // A finished goal with nothing to animate shows its check mark and gets no count.
                row.SetCheckMarkState(true);
            }
            else
            {
                // Brings the stored value up to date without animation, so the next change counts
                // from what the row shows now.
                goal.PreviousValue = goal.Value;
                row.SetCheckMarkState(false);
                row.SetProgress(goal.Value, goal.Goal);
            }
        }

        if (_progressBar is not null)
        {
            // Appended after the joined rows, so the bar moves once the longest row animation is
            // over, and the gift box follows the bar.
            sequence.Append(_progressBar.CreateFullProgressBarAnimation(data.Goals));
            if (data.IsCompletedGoals)
            {
                sequence.Append(_progressBar.CreateGiftBoxAnimation());
            }
        }

        sequence.OnComplete(() => onComplete?.Invoke());
        if (data.Goals.Count > 0)
        {
            StartRoutine(UpdateTextSizes());
        }
        else
        {
            foreach (TodaysGoalBehaviour row in _goals)
            {
                row.PlayGameNameColor(TgColors.Get(_goalNameColorKey), 0f);
            }
        }

        return sequence;
    }

    public void ConfigureProgressBarSeparators() => _progressBar?.ConfigureSeparators(_viewModel!.Data.UiSettings.ProgressBarPercents);

    public void SetActive(bool active) => (_root ?? sceneObject).SetActive(active);

    public void FadeRoot(float alpha, Action? onFinish) => _canvasGroup!.FadeTo(alpha, 0.2f).OnComplete(() => onFinish?.Invoke());

    public void SetRootAlpha(float alpha) => _canvasGroup!.alpha = alpha;

    private static Sequence GoalSequence(TodaysGoalsUiGoalModel goal, TodaysGoalBehaviour row, Vector3 scale)
    {
        // The old count stays for half a second before the new one replaces it. An unfinished goal
        // is done at that point.
        Sequence inner = Tweening.Sequence().AppendInterval(Step).AppendCallback(() =>
        {
            row.SetProgress(goal.Value, goal.Goal);
            goal.PreviousValue = goal.Value;
            if (!goal.IsComplete)
            {
                goal.IsNeedAnimation = false;
            }
        });
        if (goal.IsComplete)
        {
            // Continues for a finished goal: half a second with the full count, the fade, 0.3
            // seconds more, then the check mark. The flag is cleared only there, so if a rebuild
            // kills the sequence earlier, the row still gets its check mark animation next time.
            inner.AppendInterval(Step)
                .Append(row.FadeProgressImage())
                .AppendInterval(ProgressFade)
                .AppendCallback(() =>
                {
                    row.ShowCheckMark(scale);
                    goal.IsNeedAnimation = false;
                });
        }

        return inner;
    }

    private IEnumerator UpdateTextSizes()
    {
        // Waits for the end of the frame so that layout has settled before the names are measured.
        yield return Wait.EndOfFrame;
        if (_goals.Count == 0)
        {
            yield break;
        }

        // Seeds the search for the smallest size. If the seed is 40 and the rows fit at 40, 31 and
        // 36, all names end at 31 and look alike.
        float size = _goals[0].GoalNameFontSize;
        foreach (TodaysGoalBehaviour row in _goals)
        {
            row.ResizeGoalNameFont();
            size = Math.Min(size, row.GoalNameFontSize);
        }

        foreach (TodaysGoalBehaviour row in _goals)
        {
            row.GoalNameFontSize = size;
            if (_localizationController!.IsArabic)
            {
                row.UpdateGoalName();
            }

            row.PlayGameNameColor(TgColors.Get(_goalNameColorKey), NameFade);
        }
    }
}
