/*
 * Holds the tab configurations and the index of the chosen one. Open must come before Setup,
 * because it loads the configurations and the index from which Setup builds the titles and the
 * initial selection of the toggle group. A press then comes back through OnTabChanged, which moves
 * the index and hands the new configuration to the callback given to Setup.
 */
using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The strip of the enabled tabs; pressing the current one again only clicks.</summary>
public sealed class StatsOverallTabSelector : SceneBehaviour
{
    public TalvToggleGroupSimple? _toggleGroup;
    public StatsCompositeTogglesAnimator? _togglesAnimator;

    private StatsOverallTabConfigurationBase[] _configurations = [];
    private int _currentTab;
    private StatsManager? _manager;
    private Action<StatsOverallTabConfigurationBase>? _onTabChanged;
    private bool _isModal;

    public IReadOnlyList<StatsOverallTabConfigurationBase> Configurations => _configurations;

    public int CurrentIndex => _currentTab;

    public void Open(int index)
    {
        _manager = StatsManagerContext.Manager;
        _configurations = _manager?.GetConfigurations(false) ?? [];
        // The inner Max keeps the upper bound at 0 for an empty list, where Length - 1 would be -1
        // and Clamp would throw. With 3 tabs an index of 7 becomes 2.
        _currentTab = Math.Clamp(index, 0, Math.Max(0, _configurations.Length - 1));
        _togglesAnimator?.Init();
    }

    /// <summary>
    /// With no configurations the index is 0 and so is the length, so the result is null.
    /// </summary>
    public StatsOverallTabConfigurationBase? GetCurrentTab() => _currentTab < _configurations.Length ? _configurations[_currentTab] : null;

    public void Setup(Action<StatsOverallTabConfigurationBase> onTabChanged, bool isModal)
    {
        _onTabChanged = onTabChanged;
        _isModal = isModal;
        string[] titles = _configurations.Select(c => c.GetTitleLocalized() ?? c.Name).ToArray();
        _toggleGroup?.Setup(titles, _currentTab, OnTabChanged, _isModal);
    }

    public void Subscribe() => _togglesAnimator?.Subscribe();

    public void Unsubscribe() => _togglesAnimator?.Unsubscribe();

    public void ResetPosition() => _toggleGroup?.ResetPosition();

    public void SetAsScrollZero() => _togglesAnimator?.SetAsScrollZero();

    public void UpdateScroll() => _togglesAnimator?.UpdateScroll();

    public void OnTabChanged(int index)
    {
        StatsManager.RequestSound();
        if (index == _currentTab || index >= _configurations.Length)
        {
            return;
        }

        _currentTab = index;
        _onTabChanged?.Invoke(_configurations[index]);
    }
}
