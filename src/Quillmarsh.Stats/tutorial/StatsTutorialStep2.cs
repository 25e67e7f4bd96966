/*
 * Plays a looping demonstration from one tween sequence. StartAnimation puts the hand, bars and
 * toggles into their resting state and then builds the timeline, where Append opens a new step and
 * Join adds to the step opened last. Press and Grow only join, so their effects run together with
 * the hand movement appended before them. Enabling the component starts the loop, and disabling or
 * destroying it kills the sequence.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// The hand on the tutorial's second page: it presses one toggle and then the other while the bars of each grow,
/// over and over, in real time, for as long as its page is shown.
/// </summary>
internal sealed class StatsTutorialStep2 : SceneBehaviour
{
    public Image? _hand;
    public RectTransform? _yellow2;
    public RectTransform? _yellow3;
    public RectTransform? _green2;
    public RectTransform? _green3;
    public Image? _toggle2;
    public Image? _toggle2Inner;
    public Image? _toggle3;
    public Image? _toggle3Inner;

    public float _handXPos0 = -45f;
    public float _handXPos1;
    public float _handXPos2 = 45f;
    public Vector3 _handScale = new(0.875f, 0.875f, 0.875f);
    public Color toggle2Color = new(1f, 0.8f, 0f, 1f);
    public Color toggle3Color = new(0.20392157f, 0.78039217f, 0.34901962f, 1f);
    /// <summary>
    /// In these four sizes only y is read, as the height a bar grows to; the bar keeps its own
    /// width.
    /// </summary>
    public Vector2 _yellow2YSize = new(0f, 60f);
    public Vector2 _yellow3YSize = new(0f, 34f);
    public Vector2 _green2YSize = new(0f, 36f);
    public Vector2 _green3YSize = new(0f, 17f);
    public float _duration = 0.3f;
    public Ease _ease = Ease.InOutCubic;

    private Sequence? _sequence;

    public bool IsAnimating => _sequence is { } sequence && sequence.IsActive();

    public void StartAnimation()
    {
        // Kills an earlier sequence first, so that two never drive the same objects.
        StopAnimation();
        Color inactive = StatsManager.GetThemeColor(StatsThemeColorsKey.stats_tutorial_toggle_inactive, StatsKitColors.ToggleDefault);
        Color innerActive = StatsManager.GetThemeColor(StatsThemeColorsKey.stats_tutorial_toggle_inner_active, StatsKitColors.BackgroundSecond);
        Color innerInactive = StatsManager.GetThemeColor(StatsThemeColorsKey.stats_tutorial_toggle_inner_inactive, StatsKitColors.BackgroundSecond);
        // The hand carries the timeline, so without it neither the resting state nor the sequence
        // is set up.
        if (_hand is null)
        {
            return;
        }

        RectTransform hand = _hand.rectTransform;
        // The resting state is set before the tweens are built, as they start from it: hand at the
        // left and transparent, bars flat, toggles inactive.
        hand.anchoredPosition = new Vector2(_handXPos0, hand.anchoredPosition.y);
        hand.localScale = Vector3.one;
        _hand.color = WithAlpha(_hand.color, 0f);
        foreach (RectTransform? bar in new[] { _yellow2, _yellow3, _green2, _green3 })
        {
            if (bar is not null)
            {
                bar.sizeDelta = new Vector2(bar.sizeDelta.x, 0f);
            }
        }

        Paint(_toggle2, inactive);
        Paint(_toggle3, inactive);
        Paint(_toggle2Inner, innerInactive);
        Paint(_toggle3Inner, innerInactive);

        Sequence sequence = Tweening.Sequence();
        sequence.AppendInterval(_duration);
        sequence.Append(Step(hand.MoveAnchoredXTo(_handXPos1, _duration)));
        sequence.Join(Step(_hand.FadeTo(1f, _duration)));
        // Joins the move, so the first toggle lights up while the hand is still gliding towards it
        // and fading in.
        Press(sequence, _toggle2, toggle2Color, _toggle2Inner, innerActive);
        sequence.Append(Step(hand.ScaleTo(_handScale, _duration)));
        // The first pair of bars grows while the hand shrinks, which reads as the press.
        Grow(sequence, _yellow2, _yellow2YSize);
        Grow(sequence, _yellow3, _yellow3YSize);
        sequence.Append(Step(hand.ScaleTo(Vector3.one, _duration)));
        sequence.Append(Step(hand.MoveAnchoredXTo(_handXPos2, _duration)));
        sequence.Append(Step(hand.ScaleTo(_handScale, _duration)));
        // Here the colour change joins the shrinking hand instead of the move, together with the
        // second pair of bars.
        Press(sequence, _toggle3, toggle3Color, _toggle3Inner, innerActive);
        Grow(sequence, _green2, _green2YSize);
        Grow(sequence, _green3, _green3YSize);
        sequence.Append(Step(hand.ScaleTo(Vector3.one, _duration)));
        sequence.Join(Step(_hand.FadeTo(0f, _duration)));
        sequence.AppendInterval(_duration);
        // One round has eight steps of _duration, so 0.3 gives 2.4 seconds. The -1 repeats it
        // without end, and Restart begins each round from the resting state.
        _sequence = sequence.WithLoops(-1, LoopType.Restart).WithUnscaledTime(true);
    }

    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable() => StopAnimation();

    protected override void OnDestroy() => StopAnimation();

    private T Step<T>(T tween)
        where T : Tween => tween.WithEase(_ease);

    private void Press(Sequence sequence, Image? toggle, Color color, Image? inner, Color innerColor)
    {
        if (toggle is not null)
        {
            sequence.Join(Step(toggle.ColorTo(color, _duration)));
        }

        if (inner is not null)
        {
            sequence.Join(Step(inner.ColorTo(innerColor, _duration)));
        }
    }

    /// <summary>
    /// Must follow an Append, as the growth joins the latest step; a missing bar is skipped and the
    /// rest still plays.
    /// </summary>
    private void Grow(Sequence sequence, RectTransform? bar, Vector2 size)
    {
        if (bar is not null)
        {
            sequence.Join(Step(bar.SizeDeltaTo(new Vector2(bar.sizeDelta.x, size.y), _duration)));
        }
    }

    private static void Paint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.color = color;
        }
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
