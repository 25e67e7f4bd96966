/*
 * Draws a day number from digit pictures for the calendar cells that derive from it. A cell calls
 * SetDate first, which makes and places the digit images, then SetDateStyle, which puts the
 * pictures in, and then CalculateDatePosition, which measures those pictures. The images are made
 * on first need and kept, so a cell can be given another day without building them again.
 * SetDateColor tints whichever images exist.
 */
using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A day cell's common part: the day number made of one or two digit pictures.</summary>
public abstract class DailyChallengeCalendarDayAbstractBehaviour : SceneBehaviour, IDailyChallengeCalendarDayBehaviour
{
    public ViewTemplate? DigitTemplate { get; set; }

    public DailyChallengeNumberSprites? Numbers { get; set; }

    public RectTransform? NumbersParent { get; set; }

    public Image? Num1 { get; private set; }

    public Image? Num2 { get; private set; }

    public abstract RectTransform Rect { get; }

    public abstract DailyChallengeCalendarDayData? Data { get; }

    public abstract bool IsSelected { get; }

    public abstract bool UseDefaultSelection { get; }

    public abstract void SetData(DailyChallengeCalendarDayData data, DateTime today, bool isSelected);

    public abstract void DisableSelection();

    public abstract void ShowWinAnimation(float duration);

    /// <summary>
    /// Needs DigitTemplate to be set before the first call. Num1 is the only digit of days 1 to 9
    /// and the tens digit from 10 on, so its pivot changes with the day: centred when alone, right
    /// edge on the anchor when Num2 stands to its right.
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
            // A cell that showed a two-digit day before still has its second image; it is switched
            // off, not destroyed, and the other branch switches it on again.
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
    /// A two-digit day needs SetDate for that day first, since that is what makes Num2. Day 27 puts
    /// picture 2 in Num1 and picture 7 in Num2.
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
        // The day is checked as well as the sprite, because a reused cell's disabled Num2 can
        // still hold the units picture of an earlier day.
        float w2 = day >= 10 && Num2?.sprite is { } second ? second.rect.width : w1;
        // With widths 20 and 30 at 100 pixels per unit the shift is (20 - 30) / 100 * 100 = -10. A
        // narrower units digit, or a single digit, gives 0, so the pair never moves right.
        NumbersParent.localPosition = new Vector3((w1 - MathF.Max(w1, w2)) / first.pixelsPerUnit * 100f, 0f, 0f);
    }

    protected void SetDateColor(bool isSelected, bool isLocked, DailyChallengeCalendarDayColorConfig? colors)
    {
        if (colors is null)
        {
            return;
        }

        // Selection wins over the lock: a selected day takes the selected colour even when it is
        // locked.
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
    /// The digit is the index into the list, so the pictures must be in order from 0 to 9. A
    /// missing picture leaves the image as it was.
    /// </summary>
    private static void SetDigit(Image image, List<Sprite?> digits, int digit)
    {
        if (digit < digits.Count && digits[digit] is { } sprite)
        {
            image.sprite = sprite;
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
