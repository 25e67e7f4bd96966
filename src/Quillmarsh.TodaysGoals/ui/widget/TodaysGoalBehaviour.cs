/*
 * Drives one goal's row through two states, open and completed. SetInitialState and SetProgress
 * prepare the row, with the name transparent until PlayGameNameColor gives it a colour.
 * SetCheckMarkState jumps to either state, while ShowCheckMark animates into the completed one.
 * Background colours depend on the state and on the win-screen flag, so Initialize has to come
 * before they are set.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;

namespace TodaysGoals.Ui;

/// <summary>One goal row: its name, its count as value and target, and its check mark once done.</summary>
public sealed class TodaysGoalBehaviour : SceneBehaviour
{
    private const float CheckDuration = 0.3f;

    public GlyphmeshText? _progressText;
    public GlyphmeshText? _goalName;
    public Image? _checkMark;
    public Image? _background;
    public Image? _outerShadow;
    public Image? _innerShadow;
    public bool _isWinScreenVariant;

    public float GoalNameFontSize
    {
        get => _goalName?.fontSize ?? 0f;
        set
        {
            if (_goalName is not null)
            {
                _goalName.fontSize = value;
            }
        }
    }

    public void Initialize(bool isWinScreenVariant) => _isWinScreenVariant = isWinScreenVariant;

    public void SetInitialState(string name, Vector3 scale)
    {
        _progressText!.rectTransform.localScale = scale;
        _goalName!.text = name;
        _goalName.fontStyle = TextStyles.Normal;
        _goalName.color = WithAlpha(_goalName.color, 0f);
        // Undoes FadeProgressImage, which leaves the count at alpha 0.
        _progressText.color = WithAlpha(_progressText.color, 1f);
    }

    public void SetProgress(int value, int target) => _progressText!.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, target);

    public void SetCheckMarkState(bool on)
    {
        _checkMark!.sceneObject.SetActive(on);
        _progressText!.sceneObject.SetActive(!on);
        SetGoalShadowCompletedState(on);
        _background!.color = GetBackgroundImageColor(on);
        // The strikethrough is only added here; turning the mark off leaves it, and
        // SetInitialState sets the style back to normal.
        if (on)
        {
            _goalName!.fontStyle = TextStyles.Strikethrough;
        }
    }

    public void SetGoalShadowCompletedState(bool completed)
    {
        _outerShadow?.sceneObject.SetActive(!completed);
        _innerShadow?.sceneObject.SetActive(completed);
    }

    public Color GetBackgroundImageColor(bool completed) => TgColors.Get((completed, _isWinScreenVariant) switch
    {
        (false, false) => TgThemeColorsKey.tg_goal_back_main,
        (false, true) => TgThemeColorsKey.tg_goal_back_win,
        (true, false) => TgThemeColorsKey.tg_goal_completed_back_main,
        _ => TgThemeColorsKey.tg_goal_completed_back_win,
    });

    /// <summary>
    /// Fades the count's text, not an image, and returns the tween so that the caller can wait for
    /// its end.
    /// </summary>
    public Tween FadeProgressImage() => _progressText!.FadeTo(0f, CheckDuration);

    public void ShowCheckMark(Vector3 scale)
    {
        // Puts the whole row in the completed state first; the lines below then move the mark,
        // background and shadows back to their starting points for the animation. In the other
        // order this call would overwrite them.
        SetCheckMarkState(true);
        _checkMark!.rectTransform.localScale = Vector3.zero;
        _checkMark.rectTransform.ScaleTo(scale, CheckDuration);
        // The background starts from the open colour and turns to the completed one.
        _background!.color = GetBackgroundImageColor(false);
        _background.ColorTo(GetBackgroundImageColor(true), CheckDuration).OnComplete(() => SetGoalShadowCompletedState(true));
        SetGoalShadowCompletedState(false);
        _goalName!.fontStyle = TextStyles.Strikethrough;
    }

    public void ResizeGoalNameFont()
    {
        // Auto sizing is on for just one forced rebuild, so the name is fitted once and later
        // changes do not resize it.
        _goalName!.enableAutoSizing = true;
        _goalName.ForceMeshUpdate();
        _goalName.enableAutoSizing = false;
    }

    public void UpdateGoalName()
    {
        _goalName!.ForceMeshUpdate();
        _goalName.FixArabicLines(true);
    }

    public void PlayGameNameColor(Color color, float duration)
    {
        // A zero or negative duration sets the colour at once, without a tween.
        if (duration <= 0f)
        {
            _goalName!.color = color;
            return;
        }

        _goalName!.ColorTo(color, duration);
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
