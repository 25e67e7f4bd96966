/*
 * Fills the secret-level panel from the view model and runs its endless gradient, flare and hand
 * loops. Initialize comes before everything that reads the view model; SetSecretState then writes
 * the texts, ring and tickets, and PlayAnimations starts the loops. The loops are collected in one
 * list, which is killed and emptied on restart, hide and destroy. Between full refreshes, the
 * TicketsCountChanged event keeps the badge current on its own. A separate hit test reports which
 * third of the play button was touched.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The secret-level panel: its title, today's progress, the play button with its ticket badge and the looping shine.</summary>
public sealed class TodaysGoalsWidgetSecretLevel : SceneBehaviour
{
    private const float GradientStep = 10f;
    private const float WideTicketsWidth = 120f;
    private const float MaxMarker = 0.95f;

    public SceneObject? _root;
    public CanvasGroup? _canvasGroup;
    public GlyphmeshText? _title;
    public SimpleButton? _playButton;
    public GlyphmeshText? _playText;
    public LayoutElement? _playLayout;
    public TodaysGoalsWidgetSecretLevelTickets? _tickets;
    public SceneObject? _progressGroup;
    public GlyphmeshText? _progressCount;
    public Image? _radialFill;
    public RectTransform? _circleMarker;
    public SceneObject? _noProgress;
    public RectTransform[] _gradients = [];
    public RectTransform? _flare;
    public RectTransform? _hand;
    public CanvasGroup? _handGroup;

    private readonly List<Tween> _loops = new();
    private TodaysGoalsUiDataProvider? _viewModel;

    public IReadOnlyList<Tween> Loops => _loops;

    public void Initialize(TodaysGoalsUiDataProvider viewModel) => _viewModel = viewModel;

    /// <summary>
    /// Needs Initialize first, as the view model is used without a check; Unsubscribe allows for it
    /// being missing.
    /// </summary>
    public void Subscribe(Action onPlayClick)
    {
        _playButton?.Subscribe(onPlayClick);
        _viewModel!.TicketsCountChanged += UpdateTicketsCount;
    }

    public void Unsubscribe()
    {
        _playButton?.UnsubscribeAll();
        if (_viewModel is not null)
        {
            _viewModel.TicketsCountChanged -= UpdateTicketsCount;
        }
    }

    public void SetSecretState()
    {
        ILocalizationController texts = _viewModel!.LocalizationController;
        int perDay = _viewModel.SecretLevelsPerDayCount();
        float progress = _viewModel.GetProgressForToday();
        _title!.text = Fix(texts, texts.GetValueByKey(perDay > 1 ? "um_tg_secret_levels" : "um_tg_secret_level"), true);
        // The ring and the count make sense only with several levels a day; with exactly one, the
        // single mark takes their place.
        _progressGroup?.SetActive(perDay > 1);
        _noProgress?.SetActive(perDay == 1);
        if (_progressCount is not null)
        {
            _progressCount.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _viewModel.GetCompletedLevelForToday(), perDay);
        }

        if (_radialFill is not null)
        {
            _radialFill.fillAmount = progress;
        }

        if (_circleMarker is not null)
        {
            // Turns the marker against the angle's positive direction: progress 0.5 gives −180
            // degrees. The cap holds a full day at −342 degrees, short of the full turn that would
            // look like no progress, and a negative progress stays at 0.
            _circleMarker.localEulerAngles = new Vector3(0f, 0f, progress < 0f ? 0f : -360f * Math.Min(progress, MaxMarker));
        }

        _playText!.text = Fix(texts, texts.GetValueByKey(progress > 0f ? "um_tg_continue" : "um_tg_play"), false);
        UpdateTicketsCount();
    }

    public void UpdateTicketsCount()
    {
        int count = _viewModel!.GetTicketsCount();
        _tickets?.sceneObject.SetActive(count > 0);
        // Returning here also keeps zero and negative counts away from the logarithm below.
        if (count <= 0)
        {
            return;
        }

        if (_tickets?._count is { } text)
        {
            text.text = "+" + count.ToString(CultureInfo.InvariantCulture);
        }

        if (_playLayout is not null)
        {
            // Counts the digits: 9999 gives 4 and keeps −1, while 10000 gives 5 and sets the wide
            // width.
            _playLayout.preferredWidth = Math.Floor(Math.Log10(count) + 1) > 4 ? WideTicketsWidth : -1f;
        }
    }

    public void PlayAnimations(float flareInterval)
    {
        // Old loops are killed first, because a second set would pull the same rects in different
        // directions.
        ClearSequences();
        PlayGradient();
        PlayFlare(flareInterval);
        PlayHand();
    }

    public void OnHide() => ClearSequences();

    public void SetActive(bool active) => (_root ?? sceneObject).SetActive(active);

    public void FadeRoot(float alpha, Action? onFinish = null) => _canvasGroup!.FadeTo(alpha, 0.2f).OnComplete(() => onFinish?.Invoke());

    public void SetRootAlpha(float alpha) => _canvasGroup!.alpha = alpha;

    /// <summary>Which third of the play button the first touch inside it falls in (1 to 3), or −1.</summary>
    public int GetTouchWidgetPartNumber()
    {
        // The analytics call reads the part while handling a click; without a touch, such as with
        // a mouse, the result is −1.
        if (_playButton is null || Input.touchCount == 0)
        {
            return -1;
        }

        var button = (RectTransform)_playButton.transform;
        for (int i = 0; i < Input.touchCount; i++)
        {
            Vector2 position = Input.GetTouch(i).position;
            // Passes over touches outside the button, so another finger resting elsewhere does not
            // hide the one that pressed it.
            int part = PartOf(new Vector2(position.x / Screen.width, position.y / Screen.height), button.anchorMin, button.anchorMax);
            if (part > 0)
            {
                return part;
            }
        }

        return -1;
    }

    /// <summary>The third of the anchor box whose open interval holds the point; −1 outside or on a border.</summary>
    public static int PartOf(Vector2 point, Vector2 min, Vector2 max)
    {
        // Written as a negated positive test so that a NaN coordinate also ends here, since every
        // comparison with NaN is false.
        if (!(point.x > min.x && point.x < max.x && point.y > min.y && point.y < max.y))
        {
            return -1;
        }

        // For a box from 0 to 0.75 a third is 0.25: x = 0.3 gives part 2, and x = 0.25 lies on an
        // inner border, matches no open interval and gives −1.
        float third = (max.x - min.x) / 3f;
        for (int part = 0; part < 3; part++)
        {
            if (point.x > min.x + (third * part) && point.x < min.x + (third * (part + 1)))
            {
                return part + 1;
            }
        }

        return -1;
    }

    protected override void OnDestroy() => ClearSequences();

    private static string Fix(ILocalizationController texts, string text, bool hinduDigits) =>
        texts.IsArabic ? ArabicSupport.Fix(text, false, hinduDigits) : text;

    private void ClearSequences()
    {
        foreach (Tween loop in _loops)
        {
            loop.Kill();
        }

        _loops.Clear();
    }

    private void PlayGradient()
    {
        if (_gradients.Length < 3)
        {
            return;
        }

        float width = _gradients[0].rect.width;
        for (int i = 0; i < 3; i++)
        {
            // Lays the strips edge to edge at width, 0 and −width, for indexes 0, 1 and 2.
            _gradients[i].anchoredPosition = new Vector2(width * (1 - i), _gradients[i].anchoredPosition.y);
        }

        Sequence loop = Tweening.Sequence();
        // In each of the three steps all strips move right by one width, and the leading one then
        // jumps from 2 × width back to −width, behind the others. The next row of indexes names
        // the new leader. After three steps, 30 seconds, each strip is back where it began, so the
        // loop repeats without a visible jump.
        foreach (int[] order in new[] { new[] { 0, 1, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 } })
        {
            // Declared inside the loop, so each callback keeps its own strip to send back.
            RectTransform first = _gradients[order[0]];
            loop.Append(first.MoveAnchoredXTo(2f * width, GradientStep).WithEase(Ease.Linear))
                .Join(_gradients[order[1]].MoveAnchoredXTo(width, GradientStep).WithEase(Ease.Linear))
                .Join(_gradients[order[2]].MoveAnchoredXTo(0f, GradientStep).WithEase(Ease.Linear))
                .AppendCallback(() => first.anchoredPosition = new Vector2(-width, first.anchoredPosition.y));
        }

        _loops.Add(loop.WithLoops(-1).LinkTo(sceneObject));
    }

    private void PlayFlare(float interval)
    {
        if (_flare is null)
        {
            return;
        }

        RectTransform flare = _flare;
        // The flare's own width is added so that it leaves the panel completely: a flare of 160 on
        // a panel of 800 travels 960.
        float distance = flare.rect.width + ((RectTransform)transform).rect.width;
        flare.anchoredPosition = new Vector2(0f, flare.anchoredPosition.y);
        Sequence loop = Tweening.Sequence()
            .AppendInterval(interval)
            .Append(flare.MoveAnchoredXTo(distance, 1f).WithEase(Ease.Linear))
            .AppendCallback(() => flare.anchoredPosition = new Vector2(0f, flare.anchoredPosition.y));
        _loops.Add(loop.WithLoops(-1).LinkTo(sceneObject));
    }

    private void PlayHand()
    {
        if (_hand is null || _handGroup is null)
        {
            return;
        }

        RectTransform hand = _hand;
        // Sets the resting pose now as well as at the start of each round, so the hand is already
        // hidden before the sequence first ticks.
        hand.anchoredPosition = new Vector2(0f, -42f);
        hand.localScale = Vector3.one;
        _handGroup.alpha = 0f;
        // One round rests for 60 seconds, then rises and fades in, presses to 0.7 while sliding
        // left by 10, and grows to 0.9 while fading out, half a second each. The opening callback
        // resets the pose because the round ends moved, scaled and transparent.
        Sequence loop = Tweening.Sequence()
            .AppendCallback(() =>
            {
                hand.anchoredPosition = new Vector2(0f, -42f);
                hand.localScale = Vector3.one;
                _handGroup.alpha = 0f;
            })
            .AppendInterval(60f)
            .Append(hand.MoveAnchoredYTo(0f, 0.5f).WithEase(Ease.Linear))
            .Join(_handGroup.FadeTo(1f, 0.5f).WithEase(Ease.Linear))
            .Append(hand.ScaleTo(0.7f, 0.5f).WithEase(Ease.Linear))
            .Join(hand.MoveAnchoredXTo(-10f, 0.5f).WithEase(Ease.Linear))
            .Append(hand.ScaleTo(0.9f, 0.5f).WithEase(Ease.Linear))
            .Join(_handGroup.FadeTo(0f, 0.3f).WithEase(Ease.Linear));
        _loops.Add(loop.WithLoops(-1).LinkTo(sceneObject));
    }
}
