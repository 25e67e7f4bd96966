using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// Places the win screen inside the safe area of whatever window it gets, and again whenever the window or its safe
/// area changes: in a tall window one column (title, board preview, cards) over the buttons' band; in a wide one the
/// title and the preview on the left with the cards over the buttons on the right, whichever shows the board larger.
/// The column is designed one reference width wide and scaled down as a whole where the window is narrower or lower.
/// On the first view the title, the preview and the first card are seen whole above the band: the preview gives way.
/// </summary>
internal sealed class WinScreenLayout : SceneBehaviour
{
    /// <summary>The width of the screen's column, in the canvas's reference units.</summary>
    public const float ColumnWidth = 1080f;

    /// <summary>The preview frame's own side; a smaller preview scales it down.</summary>
    public const float PreviewSide = 660f;

    /// <summary>The fade that lies over the scroll's foot once the content scrolls.</summary>
    public const float FootFade = 160f;

    /// <summary>The least preview a card makes room for, and a wide window before the whole screen is drawn smaller.</summary>
    public const float LeastPreview = PreviewSide / 2f;

    public WinScreen2View? view;

    /// <summary>The layout's own rectangle over the safe area, in its own (possibly scaled) units.</summary>
    public RectTransform? frame;

    /// <summary>The left column of a wide window, where the title and the preview go.</summary>
    public RectTransform? stage;
    public RectTransform? scroll;
    public RectTransform? buttons;

    /// <summary>The title, the space under it, the preview and the space under that, in their column order.</summary>
    public List<RectTransform> headRows = [];

    private (Vector2 Size, Rect Safe, float Scale) _placed;
    private float _cardBudget;
    private float _titleSpaceBase = -1f;
    private bool _isTutorial;

    public bool IsWide { get; private set; }

    protected override void LateUpdate()
    {
        if (view == null)
        {
            return;
        }

        var key = Key();
        float card = FirstCardHeight();
        if (key != _placed || card > _cardBudget + 0.5f)
        {
            Place(_isTutorial);
        }
    }

    /// <summary>Places everything now for the current window; the tutorial's title space is a little taller.</summary>
    public void Place(bool isTutorial)
    {
        _isTutorial = isTutorial;
        if (view == null || frame == null || scroll == null || buttons == null || view.ScrollContent is not { } content)
        {
            return;
        }

        var key = Key();
        if (key.Safe.width <= 0f || key.Safe.height <= 0f)
        {
            return;
        }

        // A card that grows asks for room; one that shrinks after it showed leaves the preview as it is, so the board
        // does not jump while the card fades in. A new window starts afresh.
        float card = FirstCardHeight();
        _cardBudget = key != _placed ? card : Math.Max(_cardBudget, card);
        _placed = key;
        Rect safe = key.Safe;
        bool hasCard = _cardBudget > 0f;
        float band = WinScreen2ViewTemplate.ButtonsHeight;

        float tallScale = Math.Min(1f, safe.width / ColumnWidth);
        float tallHeight = safe.height / tallScale;
        float tallPreview = Preview(tallHeight, tallHeight - band - (hasCard ? _cardBudget + FootFade : 0f), Math.Min(LeastPreview, tallHeight - band - Head(tallHeight)));
        float rightNeed = Padding(content).top + (hasCard ? _cardBudget + FootFade : 0f) + band;
        float leftNeed = Head(safe.height) + LeastPreview;
        float wideScale = Math.Min(1f, Math.Min(safe.width / (2f * ColumnWidth), safe.height / Math.Max(rightNeed, leftNeed)));
        float wideHeight = safe.height / wideScale;
        float widePreview = Preview(wideHeight, wideHeight, 0f);
        // A window wider than high takes the two columns where they show the board larger; the board is drawn no
        // larger than the preview frame, however tall the preview's row.
        IsWide = safe.width > safe.height && Math.Min(widePreview, PreviewSide) * wideScale > Math.Min(tallPreview, PreviewSide) * tallScale + 1f;

        float scale = IsWide ? wideScale : tallScale;
        float height = IsWide ? wideHeight : tallHeight;
        float width = safe.width / scale;
        Put(frame, new Vector2(0.5f, 0.5f), safe.center, new Vector2(width, height));
        frame.localScale = new Vector3(scale, scale, 1f);

        PlaceColumns(content, width, height, band);
        PlaceHeights(IsWide ? widePreview : tallPreview, height);
        content.anchoredPosition = new Vector2(content.anchoredPosition.x, 0f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        if (stage != null && IsWide)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(stage);
        }

        view.FollowLayout();
    }

    // The canvas's scale counts too: the scroll effects read the window's top in screen units.
    private (Vector2 Size, Rect Safe, float Scale) Key()
    {
        var root = (RectTransform)view!.transform;
        return (root.rect.size, SafeAreaFrame.SafeRect(root), root.lossyScale.y);
    }

    // The height above and below the preview: the title with its spaces.
    private float Head(float layoutHeight)
    {
        var v = view!;
        float top = v.ScrollContent is { } content ? Padding(content).top : 0f;
        return top + Height(headRows.ElementAtOrDefault(0)) + TitleSpace(layoutHeight) + Height(headRows.ElementAtOrDefault(3));
    }

    // The device's preview height, as far as the room under the title allows; for a card it gives way down to half,
    // and a card taller than that goes on under the buttons, where it scrolls.
    private float Preview(float layoutHeight, float room, float least)
    {
        float wanted = WantedPreview(layoutHeight);
        return Math.Clamp(room - Head(layoutHeight), Math.Max(0f, Math.Min(wanted, least)), wanted);
    }

    // On a tablet a share of the layout's height, on a phone a height of its own.
    private float WantedPreview(float layoutHeight) =>
        ScreenUtils.IsTablet ? layoutHeight * view!._dynamicLevelPreviewFloat.Value : view!._dynamicLevelPreviewFloat.Value;

    private float TitleSpace(float layoutHeight)
    {
        if (_titleSpaceBase < 0f)
        {
            _titleSpaceBase = Math.Max(0f, view!._spaceBetweenTitleAndLevelPreview?.preferredHeight ?? 0f);
        }

        if (!_isTutorial)
        {
            return _titleSpaceBase;
        }

        return _titleSpaceBase + (ScreenUtils.IsTablet ? WantedPreview(layoutHeight) / 6f : 14f);
    }

    private void PlaceColumns(RectTransform content, float width, float height, float band)
    {
        Transform head = IsWide && stage != null ? stage : content;
        for (int i = 0; i < headRows.Count; i++)
        {
            if (headRows[i].parent != head)
            {
                headRows[i].SetParent(head, false);
            }

            headRows[i].SetSiblingIndex(i);
        }

        stage?.sceneObject.SetActive(IsWide);
        if (IsWide && stage != null)
        {
            float left = (width - 2f * ColumnWidth) / 2f;
            Put(stage, Vector2.zero, new Vector2(left, 0f), new Vector2(ColumnWidth, height));
            Put(scroll!, Vector2.zero, new Vector2(left + ColumnWidth, band), new Vector2(ColumnWidth, height - band));
            Put(buttons!, Vector2.zero, new Vector2(left + ColumnWidth, 0f), new Vector2(ColumnWidth, band));
        }
        else
        {
            Put(scroll!, Vector2.zero, new Vector2(0f, band), new Vector2(width, height - band));
            Put(buttons!, Vector2.zero, Vector2.zero, new Vector2(width, band));
        }
    }

    private void PlaceHeights(float preview, float layoutHeight)
    {
        var v = view!;
        SetHeight(v._spaceBetweenTitleAndLevelPreview, TitleSpace(layoutHeight));
        SetHeight(v._dynamicLevelPreview, preview);
        SetHeight(v._dynamicEmptySpace, ScreenUtils.IsTablet ? layoutHeight * v._dynamicEmptySpaceFloat.Value : v._dynamicEmptySpaceFloat.Value);
        if (v._levelPreviewFrame != null)
        {
            // A preview lower than the board draws the whole board smaller; with no room at all none is drawn.
            float fit = Math.Clamp(preview / PreviewSide, 0f, 1f);
            v._levelPreviewFrame.localScale = new Vector3(fit, fit, 1f);
        }
    }

    // The first card that shows, or before any shows, the first that will. A widget may hide only its content and
    // stay active, so one that would not show is passed over. Read every frame, so without a list or a closure.
    private float FirstCardHeight()
    {
        IReadOnlyList<SceneObject> cards = view != null ? view.Cards : [];
        SceneObject? first = null;
        for (int pass = 0; pass < 2 && first == null; pass++)
        {
            for (int i = 0; i < cards.Count; i++)
            {
                SceneObject card = cards[i];
                if ((pass == 1 || card.activeFlag) && (card.Get<AbstractWidgetController>()?.GetWidgetStateOnShow() ?? true))
                {
                    first = card;
                    break;
                }
            }
        }

        if (first == null)
        {
            return 0f;
        }

        float preferred = first.Get<LayoutElement>()?.preferredHeight ?? -1f;
        return preferred >= 0f ? preferred : ((RectTransform)first.transform).rect.height;
    }

    private static RectOffset Padding(RectTransform content) => content.Get<VerticalLayoutGroup>()?.padding ?? new RectOffset(0, 0, 0, 0);

    private static float Height(RectTransform? row) => Math.Max(0f, row?.Get<LayoutElement>()?.preferredHeight ?? 0f);

    private static void SetHeight(LayoutElement? element, float height)
    {
        if (element != null)
        {
            element.preferredHeight = height;
        }
    }

    private static void Put(RectTransform rect, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
