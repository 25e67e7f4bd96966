/*
 * Draws a day's number, its colour and its progress ring for the concrete cells, which decide the
 * day's state and call the protected helpers. The number is built in a fixed order: SetDate makes
 * and places the digit images, SetDateStyle gives them pictures, and CalculateDatePosition reads
 * those pictures' widths. The ring has an order too: ShowRing must switch it on before
 * UpdateProgress, which skips an inactive ring. Digit images and ring are made on first need and
 * reused when the cell gets another day.
 */
using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A day cell's common part: the day number made of one or two digit pictures.</summary>
internal abstract class DailyChallengeCalendarDayAbstractBehaviour : SceneBehaviour, IDailyChallengeCalendarDayBehaviour
{
    private DailyChallengeCalendarDayProgressBar? _progressBarInstance;

    public ViewTemplate? DigitTemplate { get; set; }

    public DailyChallengeNumberSprites? Numbers { get; set; }

    public RectTransform? NumbersParent { get; set; }

    public Image? Num1 { get; private set; }

    public Image? Num2 { get; private set; }

    public ViewTemplate? ProgressBarTemplate { get; set; }

    public DailyChallengeCalendarDayProgressBar? ProgressBar => _progressBarInstance;

    public abstract RectTransform Rect { get; }

    public abstract DailyChallengeCalendarDayData? Data { get; }

    public abstract bool IsSelected { get; }

    public abstract bool UseDefaultSelection { get; }

    public abstract void SetData(DailyChallengeCalendarDayData data, DateTime today, bool isSelected);

    public abstract void DisableSelection();

    public abstract void ShowWinAnimation(float duration);

    /// <summary>
    /// Places the digits around the centre of NumbersParent. For day 7 the one image is centred;
    /// for day 23 the 2 ends at the centre by its right edge and the 3 starts there by its left
    /// edge. DigitTemplate must be set before the first call.
    /// </summary>
    public void SetDate(int day)
    {
        Num1 ??= MakeDigit(new Vector2(1f, 0.5f));
        if (day > 9)
        {
            Num2 ??= MakeDigit(new Vector2(0f, 0.5f));
        }

        if (day < 10)
        {
            Num1.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            Num1.rectTransform.anchoredPosition = Vector2.zero;
            // A cell reused from a two-digit day still has its second image, so it is switched
            // off, not destroyed.
            if (Num2 is not null)
            {
                Num2.enabled = false;
            }
        }
        else
        {
            Num1.rectTransform.pivot = new Vector2(1f, 0.5f);
            Num1.rectTransform.anchoredPosition = Vector2.zero;
            Num2!.enabled = true;
        }
    }

    /// <summary>
    /// Needs SetDate for the same day first: without Num1 it returns, and a two-digit day relies on
    /// Num2 existing.
    /// </summary>
    public void SetDateStyle(int day, bool isBold)
    {
        List<Sprite?>? digits = isBold ? Numbers?.NumbersBoldSprites : Numbers?.NumbersDefaultSprites;
        if (digits is null || Num1 is null)
        {
            return;
        }

        if (day > 9)
        {
            SetDigit(Num1, digits, day / 10);
            SetDigit(Num2!, digits, day % 10);
        }
        else
        {
            SetDigit(Num1, digits, day);
        }
    }

    /// <summary>Moves the pair left by as much as the units digit is wider than the tens digit, so it stays centred.</summary>
    public void CalculateDatePosition(int day)
    {
        if (NumbersParent is null || Num1?.sprite is not { } first)
        {
            return;
        }

        float w1 = first.rect.width;
        // A single digit takes its own width for both, which makes the shift zero.
        float w2 = day >= 10 && Num2?.sprite is { } second ? second.rect.width : w1;
        // The shift is never to the right. With widths 40 and 60 at 100 pixels per unit, x is (40
        // - 60) / 100 * 100 = -20; with 60 and 40 it is 0.
        NumbersParent.localPosition = new Vector3((w1 - MathF.Max(w1, w2)) / first.pixelsPerUnit * 100f, 0f, 0f);
    }

    protected void SetDateColor(bool isSelected, bool isLocked, DailyChallengeCalendarDayColorConfig? colors)
    {
        if (colors is null)
        {
            return;
        }

        // Selection wins over the lock, so a selected locked day takes the selected colour.
        Color color = isSelected ? colors.ColorDaySelected : isLocked ? colors.ColorDayLocked : colors.ColorDayUnlocked;
        if (Num1 is not null)
        {
            Num1.color = color;
        }

        if (Num2 is not null)
        {
            Num2.color = color;
        }
    }

    /// <summary>
    /// Both bounds are exclusive: progress of exactly 0 or 1 gets no ring, nor does a locked day.
    /// </summary>
    protected static bool IsInProgress(DailyChallengeCalendarDayData? data, bool isLocked) => data is { } d && d.Progress > 0f && d.Progress < 1f && !isLocked;

    /// <summary>Fills the ring of a day in progress, its marker turned clockwise with it.</summary>
    protected void UpdateProgress(DailyChallengeCalendarDayData data, bool isLocked)
    {
        if (!IsInProgress(data, isLocked))
        {
            return;
        }

        CreateProgressBarIfNeeded();
        if (_progressBarInstance is { ContentProgressBar.activeFlag: true } ring)
        {
            // The cap applies to fill and marker alike, so they end at the same point; a value of
            // 0.25 fills a quarter and turns the marker by -90 degrees.
            float value = Math.Clamp(data.Progress, 0f, Constants.ProgressBarMaxProgressValue);
            if (ring.ImageProgressBar is not null)
            {
                ring.ImageProgressBar.fillAmount = value;
            }

            if (ring.ImageProgressCircle is not null)
            {
                ring.ImageProgressCircle.localEulerAngles = Vector3.zero;
                ring.ImageProgressCircle.localEulerAngles = new Vector3(0f, 0f, -360f * value);
            }
        }
    }

    /// <summary>Shows the ring, made on first use, in the selected or default colours; or hides it when there is one.</summary>
    protected void ShowRing(bool on, DailyChallengeCalendarDayData data, bool isSelected)
    {
        if (!on)
        {
            // Hiding never creates a ring, so days without progress cost no extra view.
            _progressBarInstance?.ContentProgressBar?.SetActive(false);
            return;
        }

        CreateProgressBarIfNeeded();
        if (_progressBarInstance is not { } ring)
        {
            return;
        }

        ring.ContentProgressBar?.SetActive(true);
        // Without a colour configuration the ring is still shown, in the colours it already has.
        if (data.ColorConfig is not { } colors)
        {
            return;
        }

        if (ring.ImageProgressBarBack is not null)
        {
            ring.ImageProgressBarBack.color = isSelected ? colors.ColorProgressBarBackSelected : colors.ColorProgressBarBackDefault;
        }

        foreach (Graphic graphic in ring.ProgressBarGraphics)
        {
            graphic.color = isSelected ? colors.ColorProgressBarSelected : colors.ColorProgressBarDefault;
        }
    }

    private void CreateProgressBarIfNeeded()
    {
        if (_progressBarInstance is null && ProgressBarTemplate is not null)
        {
            _progressBarInstance = ProgressBarTemplate.Instantiate(transform).Get<DailyChallengeCalendarDayProgressBar>();
        }
    }

    private static void SetDigit(Image image, List<Sprite?> digits, int digit)
    {
        // A missing picture leaves the image with the previous one, and its size unchanged.
        if (digit < digits.Count && digits[digit] is { } sprite)
        {
            image.sprite = sprite;
            // The image takes the picture's own size, as digits differ in width and
            // CalculateDatePosition works from those widths.
            image.SetNativeSize();
        }
    }

    private Image MakeDigit(Vector2 pivot)
    {
        var image = DigitTemplate!.Instantiate(NumbersParent).Get<Image>()!;
        image.rectTransform.pivot = pivot;
        image.rectTransform.anchoredPosition = Vector2.zero;
        return image;
    }
}
