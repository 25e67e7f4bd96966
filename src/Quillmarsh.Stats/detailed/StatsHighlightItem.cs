/*
 * Fills one card from a pair of period items and, on phones, works out its height from the wrapped
 * texts. The provider supplies the title, sentence, icon, values and progress, and two
 * StatsHighlightItemPart objects draw the bars. On phones FirstConfigure gives the card its width
 * before SetData, because BuildLayout at the end of SetData measures the texts against that width.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>A highlight card: one metric over the last days against the days before, as a sentence and two bars.</summary>
internal sealed class StatsHighlightItem : SceneBehaviour
{
    public const float MinDescriptionHeight = 40f;
    /// <summary>
    /// The height of the card's parts other than the header and description, which BuildLayout
    /// measures and adds.
    /// </summary>
    public const float FixedHeight = 221f;
    public const float MinHeaderHeight = 28f;
    public const float HeaderGap = 8f;

    public GlyphmeshText? _header;
    public GlyphmeshText? _title;
    public GlyphmeshText? _description;
    public LocalizedTmpFont? _headerFont;
    public LocalizedTmpFont? _descriptionFont;
    public Image? _icon;
    public StatsHighlightItemPart? _currentData;
    public StatsHighlightItemPart? _previousData;
    public LayoutElement? _layoutElement;
    public RectTransform? _content;

    /// <summary>On phones the card takes its width before the layout runs, so its texts can be measured.</summary>
    public void FirstConfigure(HorizontalOrVerticalLayoutGroup layoutGroup)
    {
        var rect = (RectTransform)transform;
        var parent = (RectTransform?)transform.parent;
        float width = (parent?.rect.width ?? 0f) - layoutGroup.padding.horizontal;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        // The height starts at zero because BuildLayout later supplies the real one through the
        // layout element.
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 0f);
    }

    public void SetData(string? header, ExportStatsItem current, ExportStatsItem previous, IStatsParameterProvider provider, int days,
        string? currentInterval, string? previousInterval, bool needFixOrders)
    {
        Set(_header, header);
        Set(_title, provider.GetTitle());
        Set(_description, provider.GetDescription(current, previous, days));
        // The fonts are set up before any measuring or line fixing, since both depend on the
        // glyphs in use.
        _headerFont?.Init();
        _descriptionFont?.Init();
        if (needFixOrders)
        {
            _description?.FixArabicLines(true);
        }

        if (_icon is not null)
        {
            _icon.sprite = provider.GetIcon();
            _icon.enabled = _icon.sprite is not null;
        }

        (string? currentValue, string? currentAdditional) = provider.GetTextValueDetailed(current);
        (string? previousValue, string? previousAdditional) = provider.GetTextValueDetailed(previous);
        StatsProgress progress = provider.GetProgress(current, previous, true);
        ((RectTransform)transform).ForceUpdateRectTransforms();
        // Progress up gives the current bar the full width and the previous bar the ratio; any
        // other type swaps them. With a ratio of 0.4, up gives 1 and 0.4, otherwise 0.4 and 1.
        bool isUp = progress.Type == ProgressType.up;
        _currentData?.SetData(currentValue, currentInterval, isUp ? 1f : progress.Ratio, currentAdditional);
        _previousData?.SetData(previousValue, previousInterval, isUp ? progress.Ratio : 1f, previousAdditional);
        // On tablets the window's grid configures the cards, so the height is not computed here.
        if (!ScreenUtils.IsTablet)
        {
            BuildLayout();
        }
    }

    /// <summary>The card's height on phones: its description, its fixed parts and its header.</summary>
    public void BuildLayout()
    {
        if (_description is null || _header is null || _layoutElement is null)
        {
            return;
        }

        float description = Math.Max(_description.GetPreferredValues(_description.rectTransform.rect.width, 0f).y, MinDescriptionHeight);
        float header = Math.Max(_header.GetPreferredValues(_header.rectTransform.rect.width, 0f).y, MinHeaderHeight);
        // A description of 55 and a header of 20, raised to 28, give 55 + 221 + 28 = 304. The
        // content then starts 28 + 8 = 36 below the top, so a longer header pushes it down.
        _layoutElement.preferredHeight = description + FixedHeight + header;
        if (_content is not null)
        {
            _content.offsetMax = new Vector2(_content.offsetMax.x, -(header + HeaderGap));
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
