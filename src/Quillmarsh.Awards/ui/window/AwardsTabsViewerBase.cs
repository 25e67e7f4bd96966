/*
 * Builds and drives the set of award tabs for one showing. Initialize must store the manager
 * first; ShowLogic then turns the requested types into tab instances through Prepare, passes their
 * rectangles to ShowTabsRects for layout, and calls OnShow on the current one. Subclasses supply
 * the layout and tab configuration through the empty virtual methods, and report tab movement
 * through the two Raise methods.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The window's tabs: made once per tab type from their templates and reused at every showing.</summary>
public abstract class AwardsTabsViewerBase : SceneBehaviour
{
    [StoredField]
    public RectTransform? _rootRt;

    [StoredField]
    public RectTransform? _parent;

    [StoredField]
    public AwardsTabAbstract? _tabChallenges;

    [StoredField]
    public AwardsTabAbstract? _tabEvents;

    /// <summary>
    /// Outlives a single showing, unlike _tabs, which is rebuilt in the order requested by each
    /// ShowLogic call.
    /// </summary>
    private readonly Dictionary<AwardsTabType, AwardsTabAbstract> _instantiatedTabs = [];
    private AwardsTabAbstract[] _tabs = [];
    private int _currentIndex;
    private bool _withSegmented;

    public event Action<int>? TabChanged;

    public event Action<int>? TabActivated;

    internal IReadOnlyList<AwardsTabAbstract> Tabs => _tabs;

    protected AwardsManager? Manager { get; private set; }

    protected int CurrentIndex
    {
        get => _currentIndex;
        set => _currentIndex = value;
    }

    protected bool WithSegmented => _withSegmented;

    public virtual void Initialize(AwardsManager manager) => Manager = manager;

    public virtual void ShowLogic(List<AwardsTabType> tabs, int tabIndex, bool withSegmented)
    {
        _currentIndex = tabIndex;
        _withSegmented = withSegmented;
        // Tabs must exist and be laid out before OnShow runs on the current one; tabIndex has to
        // be a valid position in this list.
        _tabs = [.. tabs.Select(Prepare)];
        ShowTabsRects([.. _tabs.Select(t => (RectTransform)t.transform)]);
        _tabs[_currentIndex].OnShow();
    }

    public virtual void ShowTabsRects(RectTransform[] rects)
    {
    }

    internal virtual void ConfigureTabCreated(AwardsTabAbstract tab)
    {
    }

    internal virtual void ConfigureTab(AwardsTabAbstract tab)
    {
    }

    public virtual void HideLogic()
    {
        foreach (AwardsTabAbstract tab in _tabs.Where(t => t.IsShowed))
        {
            tab.Scroller?.StopMovement();
            tab.OnHide();
        }
    }

    public virtual void Subscribe()
    {
    }

    public virtual void Unsubscribe()
    {
    }

    public virtual void OnOrientationChanged()
    {
        foreach (AwardsTabAbstract tab in _tabs.Where(t => t.IsShowed))
        {
            tab.Init();
            tab.SetupScroller();
        }
    }

    /// <summary>
    /// Moves the index and shows the new tab only: the old tab is not hidden and no event is
    /// raised, so a subclass handles the transition itself.
    /// </summary>
    public virtual void Select(int index)
    {
        _currentIndex = index;
        _tabs[index].OnShow();
    }

    public virtual void ResetCurrentScroller() => _tabs[_currentIndex].ResetScroller();

    protected void RaiseTabChanged(int index) => TabChanged?.Invoke(index);

    protected void RaiseTabActivated(int index) => TabActivated?.Invoke(index);

    private AwardsTabAbstract Prepare(AwardsTabType type)
    {
        if (_instantiatedTabs.TryGetValue(type, out AwardsTabAbstract? made))
        {
            // A reused tab gets ConfigureTab, a fresh copy gets ConfigureTabCreated, so settings
            // needed in both cases must be applied from both.
            ConfigureTab(made);
            return made;
        }

        // Types other than Challenges all use the events template.
        AwardsTabAbstract template = type == AwardsTabType.Challenges ? _tabChallenges! : _tabEvents!;
        SceneObject copy = EngineObject.Copy(template.sceneObject, _parent);
        copy.SetActive(true);
        AwardsTabAbstract tab = copy.Get<AwardsTabAbstract>()!;
        ConfigureTabCreated(tab);
        _instantiatedTabs[type] = tab;
        return tab;
    }
}
