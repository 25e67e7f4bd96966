/*
 * Coordinates the manager, the segmented control, the tab viewer and the failure toast around one
 * current tab index. OnInit must come first, then ShowLogic, which fetches the tabs and fills
 * every part, then OnSubscribe, which connects input; OnUnsubscribe and HideLogic undo these. A
 * tab change arrives either as a click on the control or as a swipe reported by the viewer, and
 * both end in ChangeTab. Indices are positions in _tabs, shared by the control and the viewer.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Ui.Utils;

namespace Talvonar.Awards.UI;

/// <summary>
/// The awards window's content: the segmented control with the tabs' unseen badges, the tab viewer and
/// the toast. The shown tab is kept between openings; showing a tab marks its awards seen.
/// </summary>
public abstract class AwardsWindowContentBase : SceneBehaviour
{
    [StoredField]
    public ToastController? _toastController;

    [StoredField]
    public SegmentedControlsV2? _segmentedControls;

    [StoredField]
    public SceneObject? _segmentedControlsGO;

    [StoredField]
    public RectTransform? _separator;

    [StoredField]
    public AwardsTabsViewerBase? _viewer;

    [StoredField]
    public RectTransform? _viewerRT;

    [StoredField]
    public Vector2 _viewerOffsetWithoutSegmented = Vector2.zero;

    [StoredField]
    public Vector2 _viewerOffsetWithSegmented = new(0f, -44f);

    private AwardsManager? _manager;
    private AwardsToastController? _toast;
    private int _currentIndex;
    private bool _withSegmentControls;
    private List<AwardsTabType> _tabs = [];

    public event Action? TabChanged;

    internal AwardsWindowContentData? Data { get; private set; }

    public int CurrentIndex => _currentIndex;

    internal AwardsToastController? Toast => _toast;

    internal AwardsTabsViewerBase? Viewer => _viewer;

    public SegmentedControlsV2? Segments => _segmentedControls;

    protected bool WithSegmentControls => _withSegmentControls;

    internal virtual void OnInit(AwardsWindowContentData data)
    {
        Data = data;
        _manager = data.AwardsManager;
        // A toast view passed in by the window takes precedence over the one stored on this
        // object.
        if (data.ToastController is not null)
        {
            _toastController = data.ToastController;
        }

        _viewer!.Initialize(_manager);
        _toast = new AwardsToastController(_manager, _toastController, this);
    }

    public virtual void ShowLogic()
    {
        Analytics.Open();
        Palette.Configure();
        Dictionary<AwardsTabType, int> counts = _manager!.GetAllTabsWithCount(out _tabs);
        // A single tab needs no switcher; this flag also decides the layout offsets and whether
        // the control is subscribed.
        _withSegmentControls = _tabs.Count > 1;
        _manager.CheckUnwatched(true);
        // The index survives from the previous opening, while the tab list may have shrunk: index
        // 1 with one tab left falls back to 0. The list must hold at least one tab, because it is
        // indexed below.
        if (_currentIndex >= _tabs.Count)
        {
            _currentIndex = 0;
        }

        ConfigureSegmentedAndHeights(counts);
        ConfigureSeparator();
        ConfigureSafeArea();
        // Attached before the tab is marked watched, so a count change raised by that call already
        // refreshes the badges.
        _manager.UnwatchedCountChanged += OnUnwatchedCountChanged;
        _manager.SetTabWatched(_tabs[_currentIndex]);
        _toast!.OnShowScreen();
        // Must follow OnShowScreen, which clears the list of kinds.
        _toast.SetAwardType(KindOf(_tabs[_currentIndex]));
        // The viewer comes last, so that a picture failure raised while its tab is being shown
        // finds the toast listening for the right kind.
        _viewer!.ShowLogic(_tabs, _currentIndex, _withSegmentControls);
    }

    public virtual void HideLogic()
    {
        _toast?.OnHideScreen(false);
        if (_manager is not null)
        {
            _manager.UnwatchedCountChanged -= OnUnwatchedCountChanged;
        }

        _viewer?.HideLogic();
    }

    public virtual void OnSubscribe()
    {
        // Relies on the flag set by ShowLogic, so subscribing before showing would use the
        // previous opening's value.
        if (_withSegmentControls)
        {
            _segmentedControls?.Subscribe();
        }

        // May show a toast at once, if a picture failed between ShowLogic and this call.
        _toast?.Subscribe();
        _viewer!.TabChanged += OnSwipeTabChanged;
        _viewer.TabActivated += OnTabActivated;
        _viewer.Subscribe();
    }

    public virtual void OnUnsubscribe()
    {
        if (_withSegmentControls)
        {
            _segmentedControls?.Unsubscribe();
        }

        _toast?.Unsubscribe();
        _viewer!.TabChanged -= OnSwipeTabChanged;
        _viewer.TabActivated -= OnTabActivated;
        _viewer.Unsubscribe();
    }

    public virtual void OnUnload() => _toastController?.OnUnload();

    public virtual void OnOrientationChanged()
    {
        if (_withSegmentControls)
        {
            _segmentedControls?.OnRotate();
        }

        if (_toastController is { } toast && toast.sceneObject.activeInTree)
        {
            toast.OnOrientationChanged();
        }

        _viewer?.OnOrientationChanged();
    }

    protected virtual void ConfigureSegmentedAndHeights(Dictionary<AwardsTabType, int> tabsWithCount)
    {
        _segmentedControlsGO?.SetActive(_withSegmentControls);
        if (_withSegmentControls && _segmentedControls is not null)
        {
            // Items are built in the order of _tabs, which lets the index reported by the control
            // be used directly as a tab index. tabsWithCount needs an entry for each tab.
            SegmentedControlsSetupItemV2[] items = [.. _tabs.Select(t => new SegmentedControlsSetupItemV2(_manager!.GetLocalizedTab(t), Badge(tabsWithCount[t])))];
            _segmentedControls.Init(new SegmentedControlsSetupV2(items, OnTabClick, _currentIndex, false));
        }

        Place(_viewerRT);
    }

    protected virtual void ConfigureSeparator()
    {
        if (_separator is not null)
        {
            Vector2 offset = _withSegmentControls ? _viewerOffsetWithSegmented : _viewerOffsetWithoutSegmented;
            _separator.anchoredPosition = new Vector2(_separator.anchoredPosition.x, offset.y);
        }
    }

    protected virtual void ConfigureSafeArea()
    {
    }

    /// <summary>
    /// Zero gives an empty text instead of "0"; a count of 3 gives "3".
    /// </summary>
    private static string Badge(int count) => count == 0 ? "" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static AwardType KindOf(AwardsTabType tab) => tab == AwardsTabType.Challenges ? AwardType.Challenge : AwardType.Event;

    private void Place(RectTransform? rect)
    {
        if (rect is not null)
        {
            Vector2 offset = _withSegmentControls ? _viewerOffsetWithSegmented : _viewerOffsetWithoutSegmented;
            // offsetMax moves the top right corner: the default (0, -44) lowers the viewer's top
            // edge by 44 to make room for the control.
            rect.offsetMax = offset;
        }
    }

    private void OnTabClick(int newIndex)
    {
        _manager!.Sounds.SoundRequest(AwardsSoundPlacements.click);
        // Runs even for the current tab, so the control's selection is set again before the early
        // return.
        _segmentedControls?.SelectControl(newIndex, true);
        if (newIndex == _currentIndex)
        {
            return;
        }

        // The toast's kind is switched before Select, because Select shows the tab and its
        // pictures may start failing from there.
        _toast!.SetAwardType(KindOf(_tabs[newIndex]));
        _viewer!.Select(newIndex);
        ChangeTab(newIndex);
    }

    /// <summary>
    /// The viewer has already moved when it reports a swipe, so unlike OnTabClick this updates the
    /// control and does not call Select.
    /// </summary>
    private void OnSwipeTabChanged(int newIndex)
    {
        if (newIndex == _currentIndex)
        {
            return;
        }

        _manager!.Sounds.SoundRequest(AwardsSoundPlacements.click);
        _segmentedControls?.SelectControl(newIndex, true);
        _toast!.SetAwardType(KindOf(_tabs[newIndex]));
        ChangeTab(newIndex);
    }

    private void ChangeTab(int newIndex)
    {
        // Set before the event is raised, so handlers of TabChanged read the new CurrentIndex.
        _currentIndex = newIndex;
        OnUnwatchedCountChanged();
        _manager!.SetTabWatched(_tabs[newIndex]);
        TabChanged?.Invoke();
    }

    /// <summary>
    /// Adds the kind without removing the current one, so failures from either tab count until the
    /// next completed change narrows the list to one.
    /// </summary>
    private void OnTabActivated(int index) => _toast?.AddAwardType(KindOf(_tabs[index]));

    private void OnUnwatchedCountChanged()
    {
        // With a single tab the control was not initialised for this opening, so there are no
        // badges to set.
        if (!_withSegmentControls || _segmentedControls is null)
        {
            return;
        }

        for (int i = 0; i < _tabs.Count; i++)
        {
            _segmentedControls.SetControlBadge(i, Badge(_manager!.GetUnwatchedCountByTab(_tabs[i])), true);
        }
    }
}
