using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>One metric line: icon, title, the period's sentence, the value and its badge against the previous period.</summary>
internal sealed class StatsOverallItem : UIElement
{
    public const float MinDescriptionHeight = 40f;
    public const float FixedHeight = 110f;

    public Image? _icon;
    public GlyphmeshText? _title;
    public GlyphmeshText? _description;
    public GlyphmeshText? _score;
    public LocalizedTmpFont? _titleFont;
    public LocalizedTmpFont? _descriptionFont;
    public Button? _button;
    public SceneObject? _detailMarker;
    public StatsProgressBadge? _badge;
    public LayoutElement? _layoutElement;

    private const float BadgeGap = 12f;
    private const float StackGap = 6f;

    private Action<int?>? _onClick;
    private float? _valueRight;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? _badgePlace;
    private float? _descriptionTop;
    private bool _isListening;
    private int? _dif;

    public LayoutElement? LayoutElement => _layoutElement;

    public void Setup(Sprite? icon, string? title, string? description, string? score, string? progress, bool isRequiredArrow, bool isProgressUp,
        bool hasDetailedScreen, int? dif, Action<int?> onClick, bool needFixOrders)
    {
        if (_isListening)
        {
            _button?.onClick.RemoveListener(OnButtonClick);
            _isListening = false;
        }

        _dif = dif;
        if (_icon is not null)
        {
            _icon.sprite = icon;
            _icon.enabled = icon is not null;
        }

        SetText(_title, title);
        SetText(_description, description);
        SetText(_score, score);
        _onClick = onClick;
        if (_button is not null)
        {
            _button.interactable = hasDetailedScreen;
        }

        _detailMarker?.SetActive(hasDetailedScreen);
        _titleFont?.Init();
        _descriptionFont?.Init();
        bool showBadge = !string.IsNullOrEmpty(progress) && isRequiredArrow;
        _badge?.sceneObject.SetActive(showBadge);
        if (showBadge)
        {
            _badge!.SetProgress(progress!, isProgressUp);
            FitBadgeBesideTexts();
        }

        if (!ScreenUtils.IsTablet && _layoutElement is not null && _description is not null)
        {
            _layoutElement.preferredHeight = LineHeight(_description.GetPreferredValues(_description.rectTransform.rect.width, 0f).y);
        }

        if (needFixOrders && _description is not null)
        {
            _description.FixArabicLines(true);
        }

        if (hasDetailedScreen && _button is not null)
        {
            _button.onClick.AddListener(OnButtonClick);
            _isListening = true;
        }
    }

    /// <summary>
    /// A long change (a time in German: "33 Min. 53 Sek.") widens its badge into the room the texts on its row
    /// leave; the value on the same row gives way down to its smallest size, so neither is cut nor drawn over the other.
    /// Where even both smallest sizes do not fit side by side (a narrow grid cell), the badge goes under the value.
    /// </summary>
    private void FitBadgeBesideTexts()
    {
        if (_badge is null || _score is null)
        {
            return;
        }

        var line = (RectTransform)transform;
        var pill = (RectTransform)_badge.transform;
        RectTransform value = _score.rectTransform;
        RestorePlaces(pill, value);
        float width = line.rect.width, height = line.rect.height;
        (float Left, float Right, float Bottom, float Top) badge = Edges(pill, width, height);
        float limit = float.MinValue;
        bool valueBeside = false;
        foreach (GlyphmeshText? text in new[] { _score, _title, _description })
        {
            if (text is null || !text.sceneObject.activeFlag)
            {
                continue;
            }

            (float left, float right, float bottom, float top) = Edges(text.rectTransform, width, height);
            // A box that only grazes the badge's row (the title's, above it) leaves the row to the badge.
            float shared = Math.Min(top, badge.Top) - Math.Max(bottom, badge.Bottom);
            if (shared < (badge.Top - badge.Bottom) / 2f || left >= badge.Right)
            {
                continue;
            }

            bool isValue = text == _score;
            valueBeside |= isValue;
            // Glyph widths do not scale exactly with the size (hinting, synthetic bold): a little room to spare.
            float smallest = isValue ? _score.GetPreferredValues(_score.text).x * _score.fontSizeMin / Math.Max(1f, _score.fontSizeMax) * 1.08f : right - left;
            limit = Math.Max(limit, isValue ? left + smallest : right);
        }

        float room = limit == float.MinValue ? float.MaxValue : badge.Right - limit - BadgeGap;
        if (valueBeside && room < _badge.SmallestWidth())
        {
            StackBadgeUnderValue(pill, value, badge.Right, width, height);
            return;
        }

        float pillWidth = _badge.FitText(room);
        if (valueBeside)
        {
            float valueRight = badge.Right - pillWidth - BadgeGap;
            value.offsetMax = new Vector2(Math.Min(_valueRight!.Value, valueRight - (value.anchorMax.x * width)), value.offsetMax.y);
        }
    }

    // The value takes the row to the badge's right edge; the badge starts under the value's text, where the value
    // starts, and the description gives up the height the badge takes (it shrinks into what is left).
    private void StackBadgeUnderValue(RectTransform pill, RectTransform value, float rowRight, float width, float height)
    {
        (float valueLeft, _, float valueBottom, float valueTop) = Edges(value, width, height);
        value.offsetMax = new Vector2(rowRight - (value.anchorMax.x * width), value.offsetMax.y);
        float textBottom = ((valueBottom + valueTop) / 2f) - (_score!.renderedHeight / 2f) - StackGap;
        float pillHeight = pill.sizeDelta.y;
        (pill.anchorMin, pill.anchorMax, pill.pivot) = (Vector2.zero, Vector2.zero, new Vector2(0f, 1f));
        pill.anchoredPosition = new Vector2(valueLeft, textBottom);
        _badge!.FitText(rowRight - valueLeft);
        if (_description is not null)
        {
            RectTransform description = _description.rectTransform;
            (_, _, float bottom, float top) = Edges(description, width, height);
            float below = textBottom - pillHeight - StackGap;
            if (top > below)
            {
                description.offsetMax = new Vector2(description.offsetMax.x, description.offsetMax.y - Math.Min(top - below, top - bottom));
            }
        }
    }

    // Every fit starts from the template's places: the window may have grown since the badge was stacked.
    private void RestorePlaces(RectTransform pill, RectTransform value)
    {
        _valueRight ??= value.offsetMax.x;
        value.offsetMax = new Vector2(_valueRight.Value, value.offsetMax.y);
        _badgePlace ??= (pill.anchorMin, pill.anchorMax, pill.pivot, pill.anchoredPosition);
        (pill.anchorMin, pill.anchorMax, pill.pivot, pill.anchoredPosition) = _badgePlace.Value;
        if (_description is not null)
        {
            RectTransform description = _description.rectTransform;
            _descriptionTop ??= description.offsetMax.y;
            description.offsetMax = new Vector2(description.offsetMax.x, _descriptionTop.Value);
        }
    }

    private static (float Left, float Right, float Bottom, float Top) Edges(RectTransform rect, float width, float height) =>
        ((rect.anchorMin.x * width) + rect.offsetMin.x, (rect.anchorMax.x * width) + rect.offsetMax.x,
            (rect.anchorMin.y * height) + rect.offsetMin.y, (rect.anchorMax.y * height) + rect.offsetMax.y);

    // Tablet cells get their width from the grid after the line is set up.
    protected override void OnRectTransformDimensionsChange()
    {
        if (_badge is not null && _badge.sceneObject.activeFlag)
        {
            FitBadgeBesideTexts();
        }
    }

    /// <summary>A line's height on phones for its description's height.</summary>
    public static float LineHeight(float descriptionHeight) => Math.Max(descriptionHeight, MinDescriptionHeight) + FixedHeight;

    public void OnButtonClick() => _onClick?.Invoke(_dif);

    private static void SetText(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
