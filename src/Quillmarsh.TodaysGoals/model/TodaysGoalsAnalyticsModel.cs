/*
 * Holds two banner time values, saved as part of the module's TodaysGoalsData record.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsAnalyticsModel
{
    public uint BannerShowSendingDate;

    public uint BannerTaskGetTime;
}
