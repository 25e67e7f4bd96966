/*
 * Answers read queries over the stored challenge and event awards, joining each with its catalogue
 * entry by award id. Tab lists pass through HighestWeight, and unseen counts, watched marks and
 * the year grouping build on those filtered lists, while the HasCollected checks and the counts by
 * type read the stored lists directly. The class keeps no award state of its own: it reads the
 * owner's data on each call and writes back only the watched marks and the unseen total.
 * CheckUnwatched compares a fresh total with the stored one and raises the callback when they
 * differ.
 */
using System.Globalization;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;

namespace Talvonar.Awards;

/// <summary>
/// What the window and other modules read: tabs, their lists after the highest-weight filter, unseen
/// counts and badges, counts by catalogue type and the month and year of a cup.
/// </summary>
internal sealed class AwardsTabs
{
    private readonly AwardsManager _owner;
    private readonly Func<AwardsManagerSettings?> _settings;
    private readonly Action _onUnwatchedCountChanged;

    public AwardsTabs(AwardsManager owner, Func<AwardsManagerSettings?> settings, Action onUnwatchedCountChanged)
    {
        _owner = owner;
        _settings = settings;
        _onUnwatchedCountChanged = onUnwatchedCountChanged;
    }

    /// <summary>
    /// With disableNotify the new total is kept in memory only, without save or callback. A later
    /// call that finds the same total returns early, so that change is not announced afterwards.
    /// Example: stored 2, fresh 3, notify allowed gives a stored 3, one save and one callback.
    /// </summary>
    public void CheckUnwatched(bool disableNotify)
    {
        int total = GetTotalUnwatched();
        if (_owner.DataManager is null || _owner.DataManager.Data.TotalUnwatched == total)
        {
            return;
        }

        _owner.DataManager.Data.TotalUnwatched = total;
        if (!disableNotify)
        {
            _owner.DataManager.Save();
            _onUnwatchedCountChanged();
        }
    }

    public int GetTotalUnwatched() =>
        _settings() is { ShowNewAwardsBadges: true } ? GetUnwatchedCountByTab(AwardsTabType.Challenges) + GetUnwatchedCountByTab(AwardsTabType.Events) : 0;

    /// <summary>
    /// Gives 0 when settings are missing, badges are off or the tab has no list. An accepted award
    /// hidden behind a heavier one of its set is not counted, because the filter runs before the
    /// state test.
    /// </summary>
    public int GetUnwatchedCountByTab(AwardsTabType tab) =>
        _settings() is { ShowNewAwardsBadges: true } ? GetAwards(tab)?.Count(a => a.State == AwardState.Accepted && !a.IsWatched) ?? 0 : 0;

    public void SetTabWatched(AwardsTabType tab)
    {
        bool changed = false;
        // Walks the same filtered list that the badge counts, so marking a tab brings its count to
        // 0.
        foreach (AbstractAwardModel award in GetAwards(tab) ?? [])
        {
            if (award.State == AwardState.Accepted && !award.IsWatched)
            {
                award.IsWatched = true;
                changed = true;
            }
        }

        if (changed)
        {
            // Saved here because CheckUnwatched returns without saving when the total is
            // unchanged, as with badges off, and the watched marks would then not be stored.
            _owner.DataManager!.Save();
            CheckUnwatched(false);
        }
    }

    public List<AwardsTabType> GetAllTabs()
    {
        var options = (ActiveOptions)_owner.GetOptions();
        var tabs = new List<AwardsTabType>();
        // Options are flags, so both tabs can be present; challenges come before events.
        if (options.HasFlag(ActiveOptions.Challenges))
        {
            tabs.Add(AwardsTabType.Challenges);
        }

        if (options.HasFlag(ActiveOptions.Events))
        {
            tabs.Add(AwardsTabType.Events);
        }

        return tabs;
    }

    public Dictionary<AwardsTabType, int> GetAllTabsWithCount() => GetAllTabsWithCount(out _);

    public Dictionary<AwardsTabType, int> GetAllTabsWithCount(out List<AwardsTabType> tabs)
    {
        tabs = GetAllTabs();
        return tabs.ToDictionary(t => t, GetUnwatchedCountByTab);
    }

    /// <summary>
    /// Null means a tab type without a list; callers here treat it as empty.
    /// </summary>
    public IEnumerable<AbstractAwardModel>? GetAwards(AwardsTabType tab) => tab switch
    {
        AwardsTabType.Events => GetEventsAwards(),
        AwardsTabType.Challenges => GetChallengesAwards(),
        _ => null,
    };

    public AwardChallengeModel[] GetChallengesAwards() => HighestWeight(_owner.DataManager?.Data.ChallengeModels ?? []);

    public AwardEventModel[] GetEventsAwards() => HighestWeight(_owner.DataManager?.Data.EventModels ?? []);

    /// <summary>Accepted event awards by year of receipt, newest year first, each year newest first.</summary>
    public Dictionary<int, List<AwardEventModel>> GetCollectedEventAwardsByYears()
    {
        var years = new Dictionary<int, List<AwardEventModel>>();
        // The state test follows the weight filter, so a set whose heaviest award is not accepted
        // adds nothing. The year order lives only in the order of insertion into the dictionary.
        foreach (IGrouping<int, AwardEventModel> year in GetEventsAwards()
            .Where(a => a.State == AwardState.Accepted)
            .GroupBy(a => a.ReceivedTimestamp.ToDateTimeFromUnix().Year)
            .OrderByDescending(g => g.Key))
        {
            years[year.Key] = [.. year.OrderByDescending(a => a.ReceivedTimestamp)];
        }

        return years;
    }

    /// <summary>
    /// The pattern "Accepted or Locked" binds before &amp;&amp;, so both states need a catalogue
    /// entry. Locked counts here, unlike for events.
    /// </summary>
    public bool HasCollectedDailyChallengesAwards() =>
        (_owner.DataManager?.Data.ChallengeModels ?? []).Any(a => a.State is AwardState.Accepted or AwardState.Locked && Meta(a.AwardId) is not null);

    public bool HasCollectedEventAwards() =>
        (_owner.DataManager?.Data.EventModels ?? []).Any(a => a.State == AwardState.Accepted && Meta(a.AwardId) is not null);

    public int GetAwardsCountByType(AwardBackendType type) => GetAwardsCountByType(type.ToString());

    /// <summary>
    /// Counts stored awards before the weight filter: two accepted awards of one set count as 2
    /// although a tab lists one. The type must match the catalogue text exactly, including case.
    /// </summary>
    public int GetAwardsCountByType(string type)
    {
        if (_owner.DataManager?.Data is not { } data)
        {
            return 0;
        }

        IEnumerable<AbstractAwardModel> all = [.. data.ChallengeModels ?? [], .. data.EventModels ?? []];
        return all.Count(a => a.State == AwardState.Accepted && Meta(a.AwardId)?.Type == type);
    }

    public int GetMonthParam(uint awardId) => UiParam(awardId, Constants.DcMonth);

    public int GetYearParam(uint awardId) => UiParam(awardId, Constants.DcYear);

    private AwardsCatalogAwardMetaModel? Meta(uint awardId) => _owner.AwardsMetaManager?.ProvideMeta(awardId);

    /// <summary>
    /// Returns -1 when the award is not in the catalogue, the parameter is absent or its text is
    /// not a whole number.
    /// </summary>
    private int UiParam(uint awardId, string name) =>
        Meta(awardId) is { } meta && meta.UiParams.TryGetValue(name, out string? text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : -1;

    /// <summary>
    /// One award per set, the highest weight (the first of equal weights), in the order the sets were
    /// first met; then the awards without set in stored order. Awards the catalogue lacks are left out.
    /// </summary>
    private T[] HighestWeight<T>(IEnumerable<T> awards)
        where T : AbstractAwardModel
    {
        var sets = new Dictionary<uint, (T Award, short Weight)>();
        var order = new List<uint>();
        var withoutSet = new List<T>();
        foreach (T award in awards)
        {
            if (Meta(award.AwardId) is not { } meta)
            {
                continue;
            }

            // Set id 0 means "no set", so these awards do not compete with each other.
            if (meta.SetId == 0)
            {
                withoutSet.Add(award);
            }
            else if (!sets.TryGetValue(meta.SetId, out (T Award, short Weight) held))
            {
                sets[meta.SetId] = (award, meta.Weight);
                order.Add(meta.SetId);
            }
            else if (held.Weight < meta.Weight)
            {
                // Replaces the award but not the set's place in order. Example: weights 1, 3, 3 in
                // one set keep the second award, since an equal weight does not pass the strict
                // comparison, and it is listed where the first one was met.
                sets[meta.SetId] = (award, meta.Weight);
            }
        }

        return [.. order.Select(id => sets[id].Award), .. withoutSet];
    }
}
