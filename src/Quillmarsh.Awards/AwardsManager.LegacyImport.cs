using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards;

// Legacy event awards from an older cloud payload (text ids, yyyyMMddHHmmss times): they join the legacy
// record and go through the migrate request like any other legacy award. Offered for hosts.
public partial class AwardsManager
{
    public void MigrateSyncEventAwardsData(Dictionary<string, long>? awards) =>
        ImportLegacyEventAwards(awards?.Select(a => new AwardEvent { id = a.Key, award_type = AwardType.Event, state = AwardState.Accepted, received_timestamp = a.Value }));

    public void MigrateSyncEventAwardsData(List<AwardEvent>? awards) => ImportLegacyEventAwards(awards);

    private void ImportLegacyEventAwards(IEnumerable<AwardEvent>? awards)
    {
        if (awards is null || DataManager is null || Migrator is null)
        {
            return;
        }

        AwardsManagerData legacy = DataManager.LegacyData;
        legacy.MedalsEvents ??= [];
        bool appended = false;
        foreach (AwardEvent award in awards)
        {
            if (string.IsNullOrEmpty(award.id) || legacy.MedalsEvents.Any(e => e.id == award.id))
            {
                continue;
            }

            if (!appended)
            {
                // The new text ids have to go through the migrate request again.
                legacy.IsMigratedTo200 = false;
                DataManager.Data.IsDataMigratedToAwardsApi = false;
                appended = true;
            }

            award.is_watched = true;
            award.is_migrated = false;
            legacy.MedalsEvents.Add(award);
        }

        if (!appended)
        {
            return;
        }

        DataManager.Save();
        DataManager.SaveLegacy();
        if (Migrator.MigrationCompleted)
        {
            Migrator.ActualizeFor200();
            return;
        }

        void OnceCompleted(bool migrated)
        {
            Migrator.OnMigrationCompleted -= OnceCompleted;
            Migrator.ActualizeFor200();
        }

        Migrator.OnMigrationCompleted += OnceCompleted;
    }
}
