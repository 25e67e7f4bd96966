/*
 * Fills a whole-tab message row and lays it out by hand. SetupView writes the texts and then calls
 * Layout, which needs them in place because it measures them to size the block. In auto-size mode
 * the row's height follows the block; otherwise the row takes the given height and the block is
 * placed within it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The whole-tab row of a tab with nothing to list: a picture, a title and a description in a centred block.</summary>
public class EmptyRowView : AScrollerRowItem
{
    [StoredField]
    public GlyphmeshText? _title;

    [StoredField]
    public GlyphmeshText? _description;

    [StoredField]
    public string _titleKey = "";

    [StoredField]
    public string _descriptionKey = "";

    [StoredField]
    public RectTransform? _centralBlock;

    [StoredField]
    public float _spaceBeforeText = 109f;

    [StoredField]
    public float _spaceBetweenTexts = 8f;

    /// <summary>
    /// Left both above and below the block in auto-size mode.
    /// </summary>
    [StoredField]
    public float _autoSizeYOffset = 72f;

    /// <summary>
    /// The share of the free height that goes above the block when the row's height is given.
    /// </summary>
    [StoredField]
    public float _manualSizePercent = 0.42f;

    [StoredField]
    public float _xOffset = 16f;

    [StoredField]
    public float _manualSizeXPreferred = 295f;

    internal void SetupView(EmptyRowData data)
    {
        // Without a manager the texts and colours stay as they are, and the layout still runs on
        // them.
        if (AwardsManager.Instance is { } manager)
        {
            _title!.text = manager.ArabicFix(manager.LocalizeSectionHeader(_titleKey));
            _description!.text = manager.ArabicFix(manager.LocalizeSectionHeader(_descriptionKey));
            _title.color = Palette.Get("Label");
            _description.color = Palette.Get("Label2");
        }

        Layout(data.IsAutoSize, data.Height);
    }

    /// <summary>Sizes the central block around its texts and the row around the block.</summary>
    protected void Layout(bool isAutoSize, float height)
    {
        RectTransform block = _centralBlock!;
        float parentWidth = Rt.parent is RectTransform parent ? parent.rect.width : Rt.rect.width;
        float width;
        if (isAutoSize)
        {
            width = Rt.rect.width - (2f * _xOffset);
            // The block is stretched between the row's sides, so its size delta is negative: an
            // offset of 16 on each side gives -32.
            block.sizeDelta = new Vector2(-2f * _xOffset, block.sizeDelta.y);
        }
        else
        {
            width = MathF.Min(_manualSizeXPreferred, parentWidth - (2f * _xOffset));
            // Agrees with the width measured above. With 295 preferred and offsets of 16, a parent
            // 400 wide gives -105, which leaves 295; a parent 300 wide gives -32, which leaves
            // 268.
            block.sizeDelta = new Vector2(parentWidth > _manualSizeXPreferred + (2f * _xOffset) ? -(parentWidth - _manualSizeXPreferred) : -2f * _xOffset, block.sizeDelta.y);
        }

        float titleHeight = _title!.GetPreferredValues(_title.text, width, 0f).y;
        float descriptionHeight = _description!.GetPreferredValues(_description.text, width, 0f).y;
        // The space before the texts, at the block's top, is the picture's.
        Place(_title.rectTransform, _spaceBeforeText, titleHeight);
        Place(_description.rectTransform, _spaceBeforeText + titleHeight + _spaceBetweenTexts, descriptionHeight);
        // A title 30 high and a description 40 high, with the default spaces, give 30 + 109 + 8 +
        // 40 = 187; the description then starts at 147.
        float blockHeight = titleHeight + _spaceBeforeText + _spaceBetweenTexts + descriptionHeight;
        block.anchorMin = new Vector2(0f, 1f);
        block.anchorMax = new Vector2(1f, 1f);
        block.pivot = new Vector2(0.5f, 1f);
        block.sizeDelta = new Vector2(block.sizeDelta.x, blockHeight);
        if (isAutoSize)
        {
            block.anchoredPosition = new Vector2(0f, -_autoSizeYOffset);
            SetHeight(blockHeight + (2f * _autoSizeYOffset));
        }
        else
        {
            SetHeight(height);
            // A row 587 high with a block of 187 has 400 free, so by default the block starts 168
            // below the top.
            block.anchoredPosition = new Vector2(0f, -(height - blockHeight) * _manualSizePercent);
        }
    }

    /// <summary>
    /// Stretches the text across the block and hangs it from the top edge; y grows upwards, so the
    /// distance down is negated.
    /// </summary>
    private static void Place(RectTransform text, float top, float height)
    {
        text.anchorMin = new Vector2(0f, 1f);
        text.anchorMax = new Vector2(1f, 1f);
        text.pivot = new Vector2(0.5f, 1f);
        text.sizeDelta = new Vector2(0f, height);
        text.anchoredPosition = new Vector2(0f, -top);
    }
}
