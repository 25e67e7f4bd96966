using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A year's title over its section, as high as its text.</summary>
public sealed class AwardsTabHeaderRow : AScrollerRowItem
{
    [StoredField]
    public GlyphmeshText? _text;

    public void SetText(string text, float sideMargin)
    {
        _text!.text = text;
        _text.color = Palette.Get("Label");
        RectTransform rect = _text.rectTransform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = new Vector2(-2f * sideMargin, 0f);
        rect.anchoredPosition = Vector2.zero;
        float width = MathF.Max(0f, Rt.rect.width - (2f * sideMargin));
        SetHeight(_text.GetPreferredValues(text, width, 0f).y);
    }
}
