/*
 * Builds a flat list of entries and serves it to a virtual scroller, where an entry's type decides
 * its row. OnShow has to run before SetupScroller, as it sets the manager, the tablet flag and the
 * offsets. SetupScroller picks awards, the empty row or the retry row. For awards, a derived
 * SetupScrollerContent clears Items, applies the row count and header offsets, calls AddSection
 * for each group and ends with FinishContent, which hands the list to the scroller. OnHide
 * releases the scroller and stops following the fonts.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.DataModels;
using Talvonar.Localization;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Awards.UI;

/// <summary>
/// A tab of the awards window: the entries of its virtual list (year headers, spacers, rows of awards, or
/// one empty or retry row) and how each is served. Rebuilt at every showing.
/// </summary>
public abstract class AwardsTabAbstract : SceneBehaviour, IScrollerDataProvider
{
    [StoredField]
    public AwardsTabHeaderRow? _headerTemplate;

    [StoredField]
    public AwardsTabSpaceRow? _spaceTemplate;

    [StoredField]
    public EmptyRowView? _emptyTemplate;

    [StoredField]
    public RetryRowView? _retryTemplate;

    [StoredField]
    public float _headerLeftRightSize = 16f;

    [StoredField]
    public float _headerLeftRightSizeTablet = 20f;

    [StoredField]
    public float _headerLeftRightSizeTabletInner = 16f;

    [StoredField]
    public RectOffset _offsets = new(16, 16, 0, 0);

    [StoredField]
    public RectOffset _offsetsTablet = new(20, 20, 0, 0);

    [StoredField]
    public float _space = 8f;

    [StoredField]
    public int _countInRowPortrait = 3;

    [StoredField]
    public int _countInRowLandscape = 3;

    [StoredField]
    public int _countInRowInnerPortrait = 3;

    [StoredField]
    public int _countInRowInnerLandscape = 4;

    [StoredField]
    public TalvScrollV2? _scroller;

    /// <summary>Canvas units per unit of the tab's spacers and header margins (the game's canvas is 1080 wide).</summary>
    [StoredField]
    public float _unit = 1f;

    /// <summary>
    /// Kept on the tab and not on the retry row, so it outlives a rebuild of the list: OnShow
    /// clears it and the row's callback sets it.
    /// </summary>
    private bool _automaticRequestMade;
    /// <summary>
    /// The controller subscribed to, kept so that the handler is taken off the same object even if
    /// Instance has changed since.
    /// </summary>
    private TmpFontsControllerBase? _fonts;

    /// <summary>
    /// Holds strings for headers, ints for spacers and row data objects; a position here is the
    /// scroller's row index.
    /// </summary>
    public List<object> Items { get; } = [];

    public AwardsManager? Manager { get; private set; }

    internal AwardsMetaManager? AwardsMetaManager { get; private set; }

    internal AwardsRowsPoolFactory? RowsFactory { get; private set; }

    public bool UseSafeArea { get; private set; }

    public SafeAreaContent? SafeAreaContent { get; private set; }

    public bool IsInnerMode { get; private set; }

    public int CountInRow { get; protected set; }

    public bool IsTablet { get; private set; }

    public bool IsShowed { get; private set; }

    public RectOffset Offsets { get; private set; } = new();

    public float HeaderOffsets { get; protected set; }

    public CanvasGroup? CanvasGroup => Get<CanvasGroup>();

    internal TalvScrollV2? Scroller => _scroller;

    protected float Width => ((RectTransform)transform).rect.width;

    public virtual int GetCount() => Items.Count;

    /// <summary>
    /// Spacers have to be stored as int: a float entry would fall through to the derived tab's row.
    /// </summary>
    public virtual AScrollerRowItem GetItemReference(int index) => Items[index] switch
    {
        string => _headerTemplate!,
        int => _spaceTemplate!,
        EmptyRowData => _emptyTemplate!,
        RetryRowData => _retryTemplate!,
        _ => GetSpecificRowView(index),
    };

    /// <summary>
    /// Has to mirror GetItemReference, because each case casts the item to the class of the
    /// template returned there for the same entry type.
    /// </summary>
    public virtual void FillItem(AScrollerRowItem item, int index)
    {
        switch (Items[index])
        {
            case string title:
                ((AwardsTabHeaderRow)item).SetText(title, HeaderOffsets * _unit);
                break;
            case int space:
                item.SetHeight(space * _unit);
                break;
            case EmptyRowData empty:
                ((EmptyRowView)item).SetupView(empty);
                break;
            case RetryRowData retry:
                var row = (RetryRowView)item;
                // Both callbacks are set before SetupView, so the row can already use them there.
                // They read and write the tab's field, so a row taken from a pool sees the current
                // value.
                row.AutomaticRequestAllowed = () => !_automaticRequestMade;
                row.AutomaticRequestMade = () => _automaticRequestMade = true;
                row.SetupView(retry);
                break;
            default:
                FillSpecificData(item, index);
                break;
        }
    }

    /// <summary>
    /// Runs at each OnShow, even for a tab already shown, so the manager and the offsets are
    /// refreshed when the rest of the showing is skipped.
    /// </summary>
    public virtual void Init()
    {
        Manager = AwardsManager.Instance;
        AwardsMetaManager = Manager?.AwardsMetaManager;
        IsTablet = ScreenUtils.IsTablet;
        Offsets = IsTablet ? _offsetsTablet : _offsets;
    }

    /// <summary>Shows the tab; false when it was shown already.</summary>
    public virtual bool OnShow()
    {
        Init();
        if (IsShowed)
        {
            return false;
        }

        IsShowed = true;
        _automaticRequestMade = false;
        FollowFonts(true);
        return true;
    }

    public virtual void OnHide()
    {
        IsShowed = false;
        FollowFonts(false);
        _scroller?.Release();
    }

    /// <summary>
    /// Awards give the list, no awards with a downloaded catalogue give the empty row, and a
    /// missing catalogue or manager gives the retry row. The two single-row cases also switch the
    /// scroller off.
    /// </summary>
    public virtual void SetupScroller()
    {
        if (HasCollectedAwards())
        {
            EnableScroller(true);
            SetupScrollerContent();
        }
        else if (Manager?.IsCatalogDownloaded() == true)
        {
            SetEmptyScrollerContent();
            EnableScroller(false);
        }
        else
        {
            SetRetryScrollContent();
            EnableScroller(false);
        }
    }

    public virtual void ResetScroller() => _scroller?.ResetScrollPosition();

    public virtual bool HasCollectedAwards() => false;

    public virtual void SetSafeAreaData(bool useSafeArea, SafeAreaContent? safeArea)
    {
        UseSafeArea = useSafeArea;
        SafeAreaContent = safeArea;
    }

    public virtual void SetInnerMode(bool isInnerMode) => IsInnerMode = isInnerMode;

    public virtual float GetContentHeight() => _scroller?.GetContentHeight() ?? 0f;

    protected override void OnDestroy() => FollowFonts(false);

    // Texts measure their rows' heights, so a new font (a font set downloaded while the tab shows) builds the list again.
    private void FollowFonts(bool follow)
    {
        // Unsubscribing first means a repeated call cannot leave two handlers; with follow false,
        // no controller is kept.
        _fonts?.FontsUpdated -= OnFontsUpdated;
        _fonts = follow ? TmpFontsControllerBase.Instance : null;
        _fonts?.FontsUpdated += OnFontsUpdated;
    }

    private void OnFontsUpdated()
    {
        if (IsShowed)
        {
            SetupScroller();
        }
    }

    /// <summary>
    /// Passed to the retry row as a callback, so the choice between awards, empty and retry is made
    /// afresh.
    /// </summary>
    public virtual void OnUpdateScroll() => SetupScroller();

    protected virtual void SetupScrollerContent()
    {
    }

    /// <summary>
    /// Only a tablet in landscape takes the landscape counts; a phone keeps the portrait ones
    /// however it is held. With the defaults, inner mode on a landscape tablet gives 4 in a row and
    /// the other cases give 3.
    /// </summary>
    protected virtual void ApplyCountInRow()
    {
        bool landscape = IsTablet && ScreenUtils.IsLandscape;
        CountInRow = IsInnerMode ? (landscape ? _countInRowInnerLandscape : _countInRowInnerPortrait) : (landscape ? _countInRowLandscape : _countInRowPortrait);
    }

    /// <summary>
    /// Inner mode changes the margin on tablets only.
    /// </summary>
    protected virtual void ApplyHeaderOffsets() =>
        HeaderOffsets = IsTablet ? (IsInnerMode ? _headerLeftRightSizeTabletInner : _headerLeftRightSizeTablet) : _headerLeftRightSize;

    /// <summary>
    /// This and the next three spacers are in tab units; FillItem multiplies them by _unit.
    /// </summary>
    protected virtual int FinishSectionBeforeNew() => 16;

    protected virtual int BetweenRows() => 0;

    protected virtual int AfterHeader() => 16;

    protected virtual int BeforeFirstSection() => 16;

    protected abstract AScrollerRowItem GetSpecificRowView(int index);

    protected abstract object CreateRowData(List<AbstractAwardModel> awards);

    protected abstract void FillSpecificData(AScrollerRowItem item, int index);

    /// <summary>
    /// Seven awards at 3 in a row, with a title and 30 between rows, add to an empty list: 16,
    /// title, 16, row of 3, 30, row of 3, 30, row of 1. A group without awards adds nothing, not
    /// even its spacers.
    /// </summary>
    protected void AddSection(string? title, IReadOnlyList<AbstractAwardModel> awards)
    {
        if (awards.Count == 0)
        {
            return;
        }

        // An empty list marks the first section, so Items must be cleared before the first call.
        Items.Add(Items.Count > 0 ? FinishSectionBeforeNew() : BeforeFirstSection());
        if (!string.IsNullOrEmpty(title))
        {
            Items.Add(title);
            Items.Add(AfterHeader());
        }

        var row = new List<AbstractAwardModel>();
        foreach (AbstractAwardModel award in awards)
        {
            row.Add(award);
            if (row.Count == CountInRow)
            {
                Items.Add(CreateRowData(row));
                // A full row that ends the section gets no spacer after it: six awards at 3 in a
                // row make two rows and one spacer.
                bool last = ReferenceEquals(row[^1], awards[^1]);
                // A new list, not a cleared one, so row data that kept the old list would not lose
                // its awards.
                row = [];
                if (!last && BetweenRows() > 0)
                {
                    Items.Add(BetweenRows());
                }
            }
        }

        if (row.Count > 0)
        {
            Items.Add(CreateRowData(row));
        }
    }

    /// <summary>The end spacers and the list's fill.</summary>
    protected void FinishContent(int endSpace)
    {
        Items.Add(endSpace);
        if (UseSafeArea && SafeAreaContent is not null)
        {
            // FillItem multiplies spacers by _unit, so the inset is divided by it here. The cast
            // drops the fraction: an inset of 100 with a unit of 3 is stored as 33 and comes out
            // 99 high.
            Items.Add((int)(SafeAreaContent.BottomSafeAreaSize / _unit));
        }

        Fill();
    }

    protected void SetRetryScrollContent()
    {
        Items.Clear();
        // The height is read now, so a later resize of the tab reaches the row only when the list
        // is built again.
        Items.Add(new RetryRowData(IsInnerMode, ((RectTransform)transform).rect.height, OnUpdateScroll));
        Fill();
    }

    protected void SetEmptyScrollerContent()
    {
        Items.Clear();
        Items.Add(new EmptyRowData(IsInnerMode, ((RectTransform)transform).rect.height));
        Fill();
    }

    private void Fill()
    {
        // Made at the first fill and reused by later ones, for which only Items changes.
        if (RowsFactory is null)
        {
            RowsFactory = new AwardsRowsPoolFactory();
            RowsFactory.InitializeFactory(this);
        }

        _scroller?.UpdateScroll(this, RowsFactory);
    }

    private void EnableScroller(bool enabled)
    {
        if (_scroller is not null)
        {
            _scroller.enabled = enabled;
        }
    }
}
