using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Awards.UI;

/// <summary>A year's title over its section, as high as its text in the current language's font.</summary>
public sealed class AwardsTabHeaderRow : AScrollerRowItem
{
    [StoredField]
    public GlyphmeshText? _text;

    /// <summary>Keeps the text in the current language's font; optional.</summary>
    [StoredField]
    public LocalizedTmpFont? _fontUpdater;

    public void SetText(string text, float sideMargin)
    {
        _text!.text = text;
        _text.color = Palette.Get("Label");
        RectTransform rect = _text.rectTransform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = new Vector2(-2f * sideMargin, 0f);
        rect.anchoredPosition = Vector2.zero;
        // A row fresh from its pool is not laid out yet: it takes the list's width, as the list will give it.
        Rt.anchorMin = new Vector2(0f, Rt.anchorMin.y);
        Rt.anchorMax = new Vector2(1f, Rt.anchorMax.y);
        Rt.sizeDelta = new Vector2(0f, Rt.sizeDelta.y);
        _fontUpdater?.Init();
        float width = MathF.Max(0f, Rt.rect.width - (2f * sideMargin));
        SetHeight(_text.GetPreferredValues(text, width, 0f).y);
    }
}
