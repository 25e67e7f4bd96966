/*
 * Works on the two records of AwardsDataManager, the legacy one and the current one, in two steps.
 * ActualizeFor160 has to come first, because it rewrites the cup ids that ActualizeFor200 sends to
 * the server. The second step either finishes at once or waits for the answer, which Migrated
 * writes into the legacy awards before they are copied to the new models. MigrationCompleted tells
 * whether that step is over; OnMigrationCompleted is raised only when an answer came.
 */
using System.Globalization;
using Talvonar.Analytics;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataTypes;
using Talvonar.Json;
using static Talvonar.Awards.Analytics;

namespace Talvonar.Awards.Migration;

/// <summary>
/// Brings stored awards to the current data version at every start: legacy cup ids (1.6.0), and
/// legacy text ids translated into catalogue ids by the awards server (2.0.0).
/// </summary>
internal sealed class AwardsMigrator
{
    private readonly AwardsDataManager _dataManager;
    private readonly AwardsBackendController _awardsBackendController;
    private readonly AwardsManager _manager;
    /// <summary>
    /// The data version found when ActualizeFor200 began; the failure callback, which may run much
    /// later, still decides by it.
    /// </summary>
    private Version _version = new(0, 0);

    public AwardsMigrator(AwardsDataManager dataManager, AwardsBackendController backend, AwardsManager manager, IJsonProvider jsonProvider)
    {
        _manager = manager;
        _ = jsonProvider;
        _dataManager = dataManager;
        _awardsBackendController = backend;
    }

    /// <summary>Raised when the migrate answer was applied, with whether any award was copied.</summary>
    public event Action<bool>? OnMigrationCompleted;

    /// <summary>
    /// After a failed migrate call this is true only if the data already had version 2.0.0 or
    /// later.
    /// </summary>
    public bool MigrationCompleted { get; set; }

    /// <summary>
    /// Two digits of month, then two of year: March 2021 gives "0321". Years a century apart share
    /// an id.
    /// </summary>
    public static string GetChallengeId(int month, int year) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}", month, year % 100);

    /// <summary>
    /// The version of the record in use (built from the legacy record when there was no file); reading
    /// the file again would forget the user-awards time stamp whenever a write had failed.
    /// </summary>
    public Version GetDataVersion() =>
        Version.TryParse(_dataManager.Data.VersionStr, out Version? version) ? version : new Version(0, 0);

    /// <summary>
    /// Changes the records in memory only and answers whether anything changed, so that the caller
    /// can save.
    /// </summary>
    public bool ActualizeFor160(AwardsManagerSettings settings)
    {
        bool changed = false;
        if (GetDataVersion() < Constants.Version160)
        {
            MigrateChallengesTo_1_6_0();
            _dataManager.Data.VersionStr = "1.6.0";
            changed = true;
        }

        // Checked apart from the version, so a newer record without options gets them too.
        if (_dataManager.Data.OptionsField == 0)
        {
            _dataManager.Data.OptionsField = (int)settings.GetOptions();
            changed = true;
        }

        return changed;
    }

    /// <summary>
    /// Each id is built from month and year and not from the old id, so running this twice gives
    /// the same result.
    /// </summary>
    public void MigrateChallengesTo_1_6_0()
    {
        foreach (AwardChallenge cup in _dataManager.LegacyData.MedalsChallenges ?? [])
        {
            cup.id = GetChallengeId(cup.Month, cup.Year);
        }
    }

    /// <summary>
    /// Takes accepted awards that have a text id but no numeric one yet, so translated awards are
    /// not sent again. The values are the legacy record's own objects, which lets Migrated change
    /// that record through them.
    /// </summary>
    public Dictionary<string, Award> GetLegacyAwardsIdsAsList()
    {
        var awards = new Dictionary<string, Award>();
        IEnumerable<Award> all = [.. _dataManager.LegacyData.MedalsChallenges ?? [], .. _dataManager.LegacyData.MedalsEvents ?? []];
        foreach (Award award in all.Where(a => !string.IsNullOrEmpty(a.id) && a.award_id == 0 && a.state == AwardState.Accepted))
        {
            // The first award with an id wins; cups come before events, so a cup is kept over an
            // event with the same id.
            awards.TryAdd(award.id!, award);
        }

        return awards;
    }

    /// <summary>
    /// The legacy entry point of a month cup's progress; answers false when nothing changed. Times are
    /// written as the legacy record keeps them (yyyyMMddHHmmss), which the later copy into the module file reads.
    /// </summary>
    public bool ChallengeAwardProgressChangedForCustomChallengeAwards(int year, int month, int progress)
    {
        // DateTime.DaysInMonth throws outside these ranges.
        if (year is < 1 or > 9999 || month is < 1 or > 12)
        {
            return false;
        }

        int days = DateTime.DaysInMonth(year, month);
        // For February 2021 a progress of 31 becomes 28, which completes the cup.
        progress = Math.Clamp(progress, 0, days);
        List<AwardChallenge> cups = _dataManager.LegacyData.MedalsChallenges ??= [];
        if (cups.FirstOrDefault(c => c.Year == year && c.Month == month) is { } cup)
        {
            if (cup.CurrentValue == progress)
            {
                return false;
            }

            cup.CurrentValue = progress;
            // An existing cup is measured against its stored requirement, not against the days
            // just worked out.
            if (progress == cup.RequiredValue)
            {
                cup.state = AwardState.Accepted;
                cup.received_timestamp = LegacyNow();
            }
            else
            {
                // A cup can be lost again: falling from 30 to 29 of 30 locks it and makes it
                // unwatched, so winning it anew shows as new.
                cup.state = AwardState.Locked;
                cup.is_watched = false;
            }
        }
        else
        {
            // A new cup is added even at progress 0, then locked and with time 0.
            bool complete = progress == days;
            cups.Add(new AwardChallenge
            {
                id = GetChallengeId(month, year),
                Year = year,
                Month = month,
                RequiredValue = days,
                CurrentValue = progress,
                award_type = AwardType.Challenge,
                state = complete ? AwardState.Accepted : AwardState.Locked,
                received_timestamp = complete ? LegacyNow() : 0,
            });
        }

        _manager.CheckUnwatched(false);
        return true;
    }

    public void ActualizeFor200()
    {
        _version = GetDataVersion();
        // Both are needed: a record with a current version but without the flag still goes through
        // the steps below.
        if (_version >= Constants.Version200 && _dataManager.Data.IsDataMigratedToAwardsApi)
        {
            MigrationCompleted = true;
            return;
        }

        Dictionary<string, Award> legacy = GetLegacyAwardsIdsAsList();
        // Nothing needs translating, so both records are marked as current and saved without
        // asking the server.
        if (legacy.Count == 0)
        {
            _dataManager.LegacyData.VersionStr = Constants.VersionStr;
            _dataManager.Data.VersionStr = Constants.VersionStr;
            _dataManager.Data.IsDataMigratedToAwardsApi = true;
            _dataManager.SaveLegacy();
            _dataManager.Save();
            MigrationCompleted = true;
            return;
        }

        string[] ids = [.. legacy.Keys];
        // The dictionary travels with the callback, so the answer is matched against exactly the
        // ids that were sent.
        _awardsBackendController.Migrate(ids, answer => Migrated(legacy, answer), () => MigrationCompleted = _version >= Constants.Version200);
    }

    /// <summary>
    /// 5 March 2021, 14:07:09 becomes 20210305140709. The invariant culture keeps the Gregorian
    /// calendar whatever the device's settings.
    /// </summary>
    private static long LegacyNow() =>
        long.Parse(Talvonar.Core.TlTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private void Migrated(Dictionary<string, Award> legacy, AwardsMigrationResponseAwardModel[] answer)
    {
        // A wrong count is only reported and the matching goes on: 5 ids sent and 4 answered gives
        // missing_awards, and those 4 are still used.
        if (answer.Length != legacy.Count)
        {
            MigrationExceptionMessage message = answer.Length == 0 ? MigrationExceptionMessage.no_awards
                : answer.Length < legacy.Count ? MigrationExceptionMessage.missing_awards
                : MigrationExceptionMessage.excess_awards;
            SendGameHandledException(Constants.MigrationGameHandledException, GameHandledException.invalid_value, null, message.ToString());
        }

        int matched = 0;
        foreach (AwardsMigrationResponseAwardModel entry in answer)
        {
            if (legacy.TryGetValue(entry.LegacyAwardId, out Award? award))
            {
                // Matched by text id, not by position, so the order of the answer does not matter.
                award.award_id = entry.AwardId;
                matched++;
            }
            else
            {
                SendGameHandledException(Constants.MigrationGameHandledException, GameHandledException.invalid_value, entry.LegacyAwardId, MigrationExceptionMessage.unknown_award.ToString());
            }
        }

        // The learnt ids are saved before the copy below.
        if (matched > 0)
        {
            _dataManager.SaveLegacy();
        }

        // With no match the copy is not even tried, and the event reports false.
        bool migrated = matched > 0 && _dataManager.MigrateAwardsToNewModelsFor200();
        if (migrated)
        {
            _dataManager.Save();
        }

        // Set before the event, so its handlers already see the migration as over, even when no
        // award was copied.
        MigrationCompleted = true;
        if (migrated)
        {
            _dataManager.LegacyData.VersionStr = Constants.VersionStr;
            _dataManager.Data.VersionStr = Constants.VersionStr;
        }

        OnMigrationCompleted?.Invoke(migrated);
    }
}
