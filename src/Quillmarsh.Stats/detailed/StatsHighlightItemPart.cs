/*
 * Sizes one bar as a share of its parent and decides where the dates go. SetData measures the
 * dates, stretches the bar, reads back its real width and passes both widths to PlaceName, which
 * sets the offsets and the text color. A bar that is empty or too narrow gets a fixed minimum
 * width, with the dates beside it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Themes;

namespace Talvonar.Stats;

/// <summary>One bar of a highlight card: the value, and the period's dates inside the bar or, when they do not fit, beside it.</summary>
internal sealed class StatsHighlightItemPart : SceneBehaviour
{
    public const float MinWidth = 8f;
    public const float NameInset = 8f;

    public GlyphmeshText? _valueText;
    public GlyphmeshText? _additionalValueText;
    public GlyphmeshText? _periodNameText;
    public RectTransform? _dateRect;
    public RectTransform? _barRect;
    public bool _needChangeColor = true;
    public StatsThemeColorsKey _colorInBox = StatsThemeColorsKey.stats_text_inversed;
    public StatsThemeColorsKey _colorOutBox = StatsThemeColorsKey.stats_text_second;

    /// <summary>Whether the dates sit beside the bar rather than inside it.</summary>
    public bool IsNameOutside { get; private set; }

    public void SetData(string? score, string? itemName, float progress, string? additionalScoreText)
    {
        float nameWidth = _periodNameText?.GetPreferredValues(itemName ?? "").x ?? 0f;
        Set(_valueText, score);
        Set(_additionalValueText, additionalScoreText);
        _additionalValueText?.sceneObject.SetActive(!string.IsNullOrEmpty(additionalScoreText));
        Set(_periodNameText, itemName);
        if (_barRect is null)
        {
            return;
        }

        // The share goes into the right anchor and the size delta is zeroed, so the width follows
        // the parent instead of a value left from the last call.
        _barRect.anchorMax = new Vector2(progress, _barRect.anchorMax.y);
        _barRect.sizeDelta = new Vector2(0f, _barRect.sizeDelta.y);
        _barRect.anchoredPosition = Vector2.zero;
        _barRect.ForceUpdateRectTransforms();
        // Read only after the forced update; before it the rect could still have the old width.
        float width = _barRect.rect.width;
        if (progress == 0f || width < MinWidth)
        {
            // Collapses the right anchor to 0, so the size delta alone sets the 8 units and a zero
            // value still shows a sliver.
            _barRect.anchorMax = new Vector2(0f, _barRect.anchorMax.y);
            _barRect.anchoredPosition = Vector2.zero;
            _barRect.sizeDelta = new Vector2(MinWidth, _barRect.sizeDelta.y);
            PlaceName(MinWidth, nameWidth, true);
        }
        else
        {
            // Dates 60 wide need 60 + 2 * 8 = 76: a bar of 75 puts them outside, one of 76 keeps
            // them inside.
            PlaceName(width, nameWidth, width < nameWidth + 2f * NameInset);
        }
    }

    // Inside, the dates are inset on both sides; outside, they start just past the bar's end.
    private void PlaceName(float barWidth, float nameWidth, bool outside)
    {
        IsNameOutside = outside;
        if (_dateRect is not null)
        {
            // The minimum offset counts from the left anchor and the maximum from the right one.
            // Outside, a bar of 8 and dates of 60 give 16 and 76; inside, they are 8 and -8.
            _dateRect.offsetMin = new Vector2(outside ? barWidth + NameInset : NameInset, 0f);
            _dateRect.offsetMax = new Vector2(outside ? nameWidth + 2f * NameInset : -NameInset, 0f);
        }

        if (_needChangeColor && _periodNameText is not null)
        {
            // The enum member's name is the theme's color key, so renaming a member changes which
            // color is looked up.
            ThemeManager.GetColorStatic((outside ? _colorOutBox : _colorInBox).ToString(), out Color color);
            _periodNameText.color = color;
        }
    }

    private static void Set(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
