/*
 * Shows progress from 0 to 1 as a filled line, an end dot and a percent text, and builds the
 * sequences that move them. Initialize has to come first, since it supplies the stored progress,
 * the calculator and the bar's own colour. CreateFullProgressBarAnimation goes from the stored
 * value to the one worked out from the goals and stores the new one; SetActualValue only shows
 * what is stored. CreateBarHideAnimation changes the bar's layout and colour; SetInitialState
 * restores those, and ConfigureSeparators shows the separators again.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using TodaysGoals.Model;

namespace TodaysGoals.Ui;

/// <summary>
/// The day's overall progress: a filled line between two dots, block separators, the percent and a gift box.
/// It starts each animation from the value the player last saw (the widget data).
/// </summary>
public sealed class TodaysGoalsProgressBar : SceneBehaviour
{
    private const float BarSeconds = 0.75f;
    private static readonly Color HiddenBarColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Image? _progressLine;
    public Image? _startDot;
    public Image? _endDot;
    public ViewTemplate? _separatorTemplate;
    public RectTransform? _barRoot;
    public GlyphmeshText? _percentText;
    public RectTransform? _giftBox;
    public Button? _popOverButton;
    public TodaysGoalsProgressBarPopOver? _popOver;
    public Image? _progressParent;

    private readonly List<RectTransform> _separators = new();
    private Color _parentColor;
    private TodaysGoalsWidgetDataController? _widgetData;
    private TodaysGoalsProgressCalculator _calculator = null!;
    /// <summary>
    /// No percent from 0 up equals -1, so the first write goes through, even for 0%.
    /// </summary>
    private int _lastPercent = -1;

    public IReadOnlyList<RectTransform> Separators => _separators;

    internal void Initialize(TodaysGoalsWidgetDataController widgetData)
    {
        _widgetData = widgetData;
        _calculator = TodaysGoalsContext.Require<TodaysGoalsProgressCalculator>();
        _parentColor = _progressParent!.color;
    }

    public void SetInitialState()
    {
        RectTransform parent = _progressParent!.rectTransform;
        parent.pivot = new Vector2(0.5f, 0.5f);
        parent.anchorMin = Vector2.zero;
        parent.anchorMax = Vector2.one;
        parent.anchoredPosition = Vector2.zero;
        parent.sizeDelta = Vector2.zero;
        SetBarPartsActive(true);
        _progressParent.color = _parentColor;
    }

    public void Subscribe()
    {
        if (_popOver is not null)
        {
            // Show works as a toggle, so a listener added twice would open and close the pop-over
            // in one tap; pair each call with Unsubscribe.
            _popOverButton?.onClick.AddListener(_popOver.Show);
        }
    }

    public void Unsubscribe() => _popOverButton?.onClick.RemoveAllListeners();

    public void ConfigureSeparators(List<float> percents)
    {
        float width = _barRoot!.rect.width;
        // Separators stand between blocks, so n blocks need n - 1 of them, and an empty list needs
        // none.
        int count = Math.Max(percents.Count - 1, 0);
        while (_separators.Count < count && _separatorTemplate is not null)
        {
            var separator = (RectTransform)_separatorTemplate.Instantiate(_barRoot).transform;
            separator.SetAsFirstSibling();
            _separators.Add(separator);
        }

        for (int i = count; i < _separators.Count; i++)
        {
            _separators[i].sceneObject.SetActive(false);
        }

        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            // The running sum is a share of the width: blocks of 20, 30 and 50 on a bar 400 wide
            // put separators at 80 and 200.
            sum += percents[i] * 0.01f;
            RectTransform separator = _separators[i];
            separator.anchorMin = separator.anchorMax = new Vector2(0f, 0.5f);
            separator.anchoredPosition = new Vector2(width * sum, 0f);
            separator.sceneObject.SetActive(true);
        }
    }

    internal void SaveProgressFromGoals(List<TodaysGoalsUiGoalModel> goals) => _widgetData!.SetProgress(_calculator.CalculateGoalsProgress(goals));

    public void SetActualValue()
    {
        float stored = _widgetData!.GetProgress();
        StartRoutine(AtEndOfFrame(stored));
    }

    internal Sequence CreateFullProgressBarAnimation(List<TodaysGoalsUiGoalModel> goals)
    {
        // The old value has to be read before SetProgress replaces it: with 0.4 stored and 0.6
        // reached, the bar runs from 40% to 60%. The new value is stored while the sequence is
        // being built, not when it ends. An unchanged value gives an empty sequence.
        float previous = _widgetData!.GetProgress();
        float target = _calculator.CalculateGoalsProgress(goals);
        StartRoutine(AtEndOfFrame(previous));
        Sequence sequence = _calculator.IsProgressChanged(previous, target) ? CreateProgressBarAnimation(previous, target) : Tweening.Sequence();
        _widgetData.SetProgress(target);
        return sequence;
    }

    public Sequence CreateProgressBarAnimation(float from, float to) =>
        Tweening.Sequence()
            .Append(Tweening.Float(from, to, BarSeconds, SetProgressBarValue))
            .Join(Tweening.Float(from, to, BarSeconds, SetProgressTextValue));

    public Sequence CreateGiftBoxAnimation() =>
        Tweening.Sequence()
            .Append(_giftBox!.ScaleTo(1.3f, 0.5f))
            .Append(_giftBox!.ScaleTo(1f, 0.5f));

    /// <summary>Collapses the bar into its right end, turning it the gift's yellow.</summary>
    public Sequence CreateBarHideAnimation()
    {
        RectTransform parent = _progressParent!.rectTransform;
        return Tweening.Sequence()
            .AppendCallback(() =>
            {
                // Measured when the sequence reaches this step. Once both anchors share one point,
                // sizeDelta is the whole size, so the bar would collapse at once without this
                // copy. The pivot on the right holds that edge still while the width shrinks.
                Vector2 size = parent.rect.size;
                parent.pivot = new Vector2(1f, 0.5f);
                parent.anchorMin = parent.anchorMax = new Vector2(1f, 0.5f);
                parent.anchoredPosition = Vector2.zero;
                parent.sizeDelta = size;
                foreach (RectTransform separator in _separators)
                {
                    separator.sceneObject.SetActive(false);
                }

                SetBarPartsActive(false);
            })
            .Append(_progressParent.ColorTo(HiddenBarColor, 0.3f))
            .Join(Tweening.To(() => parent.sizeDelta.x, x => parent.sizeDelta = new Vector2(x, parent.sizeDelta.y), 0f, 0.3f));
    }

    public void SetProgressTextValue(float progress)
    {
        // The fraction is cut, not rounded: 0.756 shows 75%. Most tween steps leave the whole
        // number unchanged and so skip the text write.
        int percent = (int)(progress * 100f);
        if (percent == _lastPercent)
        {
            return;
        }

        _percentText!.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        _lastPercent = percent;
    }

    public void SetProgressBarValue(float value) => SetProgress(Math.Clamp(value, 0f, 1f), false);

    public void SetProgress(float progress, bool showZero)
    {
        // Zero hides the line and dots through enabled and leaves the fill as it was, unless
        // showZero is set. SetBarPartsActive switches their scene objects separately.
        bool visible = progress != 0f || showZero;
        _startDot!.enabled = visible;
        _endDot!.enabled = visible;
        _progressLine!.enabled = visible;
        if (!visible)
        {
            return;
        }

        _progressLine.fillAmount = progress;
        RectTransform dot = _endDot.rectTransform;
        dot.anchoredPosition = new Vector2(_progressLine.rectTransform.rect.width * progress, dot.anchoredPosition.y);
    }

    private void SetBarPartsActive(bool active)
    {
        _startDot!.sceneObject.SetActive(active);
        _endDot!.sceneObject.SetActive(active);
        _progressLine!.sceneObject.SetActive(active);
    }

    private IEnumerator AtEndOfFrame(float value)
    {
        // The dot's place depends on the line's width, so both are read and set only at the
        // frame's end.
        yield return Wait.EndOfFrame;
        SetProgressBarValue(value);
        SetProgressTextValue(value);
    }
}
