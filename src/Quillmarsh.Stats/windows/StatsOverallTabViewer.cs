/*
 * Fills a tab's page from its configuration and time filter. Open only stores the inputs and marks
 * the content stale; ShowLogic does the first build, and later changes of tab or period go through
 * the RebuildContent overloads, which use the scroll update animation when there is one. These
 * paths lead to RebuildContentLogic, which fetches the current and previous items and then shows
 * either the sections or the stub. The scroll callback is told which of the two it was.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// A tab's content for the chosen period: its available sections, or the stub. Sections and lines are made only
/// when more are needed than ever before, then reused by position.
/// </summary>
public sealed class StatsOverallTabViewer : SceneBehaviour
{
    public SceneObject? _content;
    public SceneObject? _stub;
    public StatsStubContentController? _stubController;
    public RectTransform? _parentForSections;
    public ViewTemplate? _sectionTemplate;
    public StatsScrollUpdateAnimation? _scrollUpdateAnimation;
    public ScrollRect? _scroll;
    public VerticalLayoutGroup? _layoutGroup;

    /// <summary>
    /// Hidden sections stay in the list, so its count is the largest number shown so far, not the
    /// number visible now.
    /// </summary>
    private readonly List<StatsOverallSection> _sections = new();
    private StatsOverallTabConfigurationBase? _configuration;
    private StatsTimeFilter _timeFilter;
    private Action<bool>? _onScrollActiveChanged;
    private StatsOverallItemClickDelegate? _onItemClick;
    private Action<int>? _onRatingCalculated;
    private bool _isModal;
    private bool _isStubShown;
    private ExportStatsItem? _current;
    private ExportStatsItem? _previous;
    /// <summary>
    /// Starts true and is set again by Open and HideLogic, so the next ShowLogic builds once and
    /// further calls do nothing.
    /// </summary>
    private bool _needRebuild = true;
    /// <summary>
    /// Good for one rebuild: the overloads that take an argument set it and the parameterless
    /// RebuildContent clears it, so the build from ShowLogic runs without animation.
    /// </summary>
    private bool _withAnimation;

    internal ExportStatsItem? CurrentStatsItem => _current;

    public StatsGameType CurrentGameType => _configuration?.ItemsGameType ?? StatsGameType.All;

    public bool IsStubShown => _isStubShown;

    internal IReadOnlyList<StatsOverallSection> Sections => _sections;

    internal void Open(StatsOverallTabConfigurationBase configuration, StatsTimeFilter timeFilter, Vector2 scrollPosition, Action<bool> onScrollActiveChanged,
        StatsOverallItemClickDelegate onItemClick, Action<int> onRatingCalculated, bool isModal)
    {
        (_configuration, _timeFilter, _onScrollActiveChanged, _onItemClick, _onRatingCalculated, _isModal) =
            (configuration, timeFilter, onScrollActiveChanged, onItemClick, onRatingCalculated, isModal);
        if (_scroll is not null)
        {
            _scroll.normalizedPosition = scrollPosition;
        }

        _needRebuild = true;
    }

    public void ShowLogic()
    {
        if (_needRebuild)
        {
            _needRebuild = false;
            RebuildContent();
        }
    }

    public void HideLogic()
    {
        // The sections are deactivated here, so without this flag the next ShowLogic would leave
        // them hidden.
        _needRebuild = true;
        DisableSections();
    }

    public void OnOrientationChanged()
    {
        if (_isStubShown)
        {
            _stubController?.OnOrientationChanged();
        }
    }

    internal void RebuildContent(StatsTimeFilter timeFilter)
    {
        _timeFilter = timeFilter;
        _withAnimation = true;
        RebuildContent();
    }

    public void RebuildContent(StatsOverallTabConfigurationBase configuration)
    {
        _configuration = configuration;
        _withAnimation = true;
        RebuildContent();
    }

    public void RebuildContent()
    {
        if (!_withAnimation || _scrollUpdateAnimation is null)
        {
            _withAnimation = false;
            RebuildContentLogic();
            return;
        }

        _withAnimation = false;
        // A second change can arrive while the first animation is still playing, so that one is
        // stopped before the new one starts. The callback reads the configuration and filter from
        // the fields when it runs, and so builds from the latest choice.
        _scrollUpdateAnimation.AbortAnimation(false);
        _scrollUpdateAnimation.StartAnimation(RebuildContentLogic);
    }

    public void RebuildContentLogic()
    {
        if (_configuration is null)
        {
            return;
        }

        (_current, _previous) = _configuration.GetStatsItems(_timeFilter);
        CreateSections();
    }

    /// <summary>The sections the period's item has to show, or the stub when it has none.</summary>
    public void CreateSections()
    {
        if (_configuration is null)
        {
            return;
        }

        // A missing item counts as having no sections, so it ends in the stub just like an item
        // with nothing to show.
        List<StatsParametersSection> sections = _current is null ? [] : _configuration.GetAvailableSections(_current);
        if (sections.Count > 0)
        {
            ContentLogic(sections);
        }
        else
        {
            StubLogic();
        }
    }

    public void StubLogic()
    {
        if (_scroll is not null)
        {
            _scroll.enabled = false;
        }

        // StatsOverallTabsController passes its OnScrollActiveChanged here, which sets the tab
        // strip's animator to scroll zero while the stub is up.
        _onScrollActiveChanged?.Invoke(false);
        _isStubShown = true;
        _stub?.SetActive(true);
        _content?.SetActive(false);
        if (_configuration is not null)
        {
            _stubController?.Setup(_configuration);
        }

        DisableSections();
    }

    public void ContentLogic(List<StatsParametersSection> sections)
    {
        if (_scroll is not null)
        {
            _scroll.enabled = true;
        }

        _onScrollActiveChanged?.Invoke(true);
        _isStubShown = false;
        _stub?.SetActive(false);
        _content?.SetActive(true);
        int days = StatsTimeManipulator.GetIntervalAsDays(_timeFilter);
        for (int i = 0; i < sections.Count; i++)
        {
            CreateSection(sections[i].Section, sections[i].Items, days, i);
        }

        // Hides what a longer build left behind: after 5 sections, a build of 3 deactivates
        // indexes 3 and 4.
        DisableSections(sections.Count);
        if (_parentForSections is not null)
        {
            // The sections were just activated, added or refilled, so the layout is recomputed now
            // instead of at the next layout pass.
            LayoutRebuilder.ForceRebuildLayoutImmediate(_parentForSections);
        }
    }

    /// <summary>
    /// The index may be at most the current count of sections: a new section is appended, so its
    /// position matches the index only when the calls go up from 0 without gaps, as in
    /// ContentLogic.
    /// </summary>
    public void CreateSection(StatsSection section, List<StatsItemType> items, int days, int index)
    {
        StatsOverallSection made;
        if (index < _sections.Count)
        {
            made = _sections[index];
            made.sceneObject.SetActive(true);
        }
        else
        {
            made = _sectionTemplate!.Instantiate(_parentForSections).Get<StatsOverallSection>()!;
            if (_layoutGroup is not null)
            {
                // Runs once in a section's life, while Setup below runs at each build.
                made.FirstConfigure(_layoutGroup);
            }

            _sections.Add(made);
        }

        // The lambdas read the callback fields when they are invoked, so a reused section reaches
        // the callbacks of the latest Open.
        made.Setup(section, items, _current, _previous, days, CurrentGameType, (type, dif, gameType) => _onItemClick?.Invoke(type, dif, gameType),
            rating => _onRatingCalculated?.Invoke(rating), _isModal);
    }

    public void DisableSections() => DisableSections(0);

    public void DisableSections(int indexFrom)
    {
        for (int i = indexFrom; i < _sections.Count; i++)
        {
            _sections[i].sceneObject.SetActive(false);
        }
    }
}
