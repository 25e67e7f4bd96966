using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>
/// Scales a month page's content, laid out for a tall page, down to the page's height, so a wide window
/// shows the whole month; it never grows it.
/// </summary>
internal sealed class DailyChallengePageFit : SceneBehaviour
{
    public float DesignHeight { get; set; }

    protected override void LateUpdate()
    {
        if (transform is not RectTransform rect || rect.parent is not RectTransform page || DesignHeight <= 0f)
        {
            return;
        }

        float scale = Math.Clamp(page.rect.height / DesignHeight, 0.1f, 1f);
        if (MathF.Abs(rect.localScale.x - scale) > 0.0001f)
        {
            rect.localScale = new Vector3(scale, scale, 1f);
        }

        float width = page.rect.width / scale;
        if (MathF.Abs(rect.sizeDelta.x - width) > 0.01f)
        {
            rect.sizeDelta = new Vector2(width, DesignHeight);
        }
    }
}
