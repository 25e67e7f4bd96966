/*
 * Wraps the module's sync data for the cloud save; Data may be null when no controller exists and
 * no import is pending.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;
using TodaysGoals;
using TodaysGoals.Model;

namespace Quillmarsh.AuthSync;

[ObjectGraphName(SyncLibrary.Game)]
internal sealed class SyncDataModelTodaysGoals
{
    public TodaysGoalsSyncData? Data;

    public static SyncDataModelTodaysGoals Collect(TodaysGoalsController controller) => new() { Data = controller.GetTodaysGoalsData() };
}
