using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards;

/// <summary>
/// Legacy event awards from an older cloud payload (text ids, yyyyMMddHHmmss times): they join the legacy
/// record and go through the migrate request like any other legacy award. Offered for hosts.
/// </summary>
internal sealed class AwardsLegacyImport
{
    private readonly AwardsManager _owner;

    public AwardsLegacyImport(AwardsManager owner) => _owner = owner;

    public void ImportLegacyEventAwards(IEnumerable<AwardEvent>? awards)
    {
        if (awards is null || _owner.DataManager is null || _owner.Migrator is null)
        {
            return;
        }

        AwardsManagerData legacy = _owner.DataManager.LegacyData;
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
                _owner.DataManager.Data.IsDataMigratedToAwardsApi = false;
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

        _owner.DataManager.Save();
        _owner.DataManager.SaveLegacy();
        if (_owner.Migrator.MigrationCompleted)
        {
            _owner.Migrator.ActualizeFor200();
            return;
        }

        void OnceCompleted(bool migrated)
        {
            _owner.Migrator.OnMigrationCompleted -= OnceCompleted;
            _owner.Migrator.ActualizeFor200();
        }

        _owner.Migrator.OnMigrationCompleted += OnceCompleted;
    }
}
