/*
 * Serialised state that the data controller loads and saves, with unsigned day keys that stay 0
 * until set.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsData
{
    public uint ModuleInstallDate;

    public uint CalculateSegmentDate;

    public bool WasWhatsNewPopupShown;

    /// <summary>
    /// Starts at -1, so a new record differs from one at index 0.
    /// </summary>
    public int ActualSegmentIndex = -1;

    public TodaysGoalsAnalyticsModel? AnalyticsModel;

    public uint ActualDate;

    public TodaysGoalsModel? ActualModel;

    public Dictionary<uint, int>? ActivityDictionary;
}
