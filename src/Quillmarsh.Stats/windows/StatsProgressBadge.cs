using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>The change against the previous period: its size, and an arrow up in the up colour or down in the down colour.</summary>
internal sealed class StatsProgressBadge : SceneBehaviour
{
    public GlyphmeshText? _progressText;
    public Image? _background;
    public Image? _arrow;
    public Color _upColor = StatsKitColors.ProgressUp;
    public Color _downColor = StatsKitColors.ProgressDown;

    private float _baseWidth = -1f;

    public void SetProgress(string text, bool isUp)
    {
        if (_progressText is not null)
        {
            _progressText.text = text;
        }

        if (_background is not null)
        {
            _background.color = isUp
                ? StatsManager.GetThemeColor(StatsThemeColorsKey.stats_progress_up, _upColor)
                : StatsManager.GetThemeColor(StatsThemeColorsKey.stats_progress_down, _downColor);
        }

        if (_arrow is not null)
        {
            Vector3 scale = _arrow.rectTransform.localScale;
            _arrow.rectTransform.localScale = new Vector3(scale.x, isUp ? 1f : -1f, scale.z);
        }
    }

    /// <summary>
    /// Widens the pill leftwards for a text longer than its template width allows at full size, up to
    /// <paramref name="maxWidth"/> (never narrower than the template); the text shrinks into what is left.
    /// </summary>
    public float FitText(float maxWidth)
    {
        if (_background is null || _progressText is null)
        {
            return 0f;
        }

        RectTransform pill = _background.rectTransform;
        if (_baseWidth < 0f)
        {
            _baseWidth = pill.sizeDelta.x;
        }

        RectTransform box = _progressText.rectTransform;
        float wanted = _progressText.GetPreferredValues(_progressText.text).x + box.offsetMin.x - box.offsetMax.x;
        pill.sizeDelta = new Vector2(Math.Clamp(wanted, _baseWidth, Math.Max(_baseWidth, maxWidth)), pill.sizeDelta.y);
        return pill.sizeDelta.x;
    }

    /// <summary>The narrowest pill that still holds the whole text at its smallest size, beside the arrow.</summary>
    public float SmallestWidth()
    {
        if (_background is null || _progressText is null)
        {
            return 0f;
        }

        if (_baseWidth < 0f)
        {
            _baseWidth = _background.rectTransform.sizeDelta.x;
        }

        RectTransform box = _progressText.rectTransform;
        // Glyph widths do not scale exactly with the size (hinting): a little room to spare.
        float text = _progressText.GetPreferredValues(_progressText.text).x * _progressText.fontSizeMin / Math.Max(1f, _progressText.fontSizeMax) * 1.08f;
        return Math.Max(_baseWidth, text + box.offsetMin.x - box.offsetMax.x);
    }
}
